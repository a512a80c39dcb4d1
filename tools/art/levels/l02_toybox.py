"""Level 2: a child's room; every toy goes into one big toy box."""

from common import board, frame_pic, room, window
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade


def background():
    s = room("lilac", "wood", floor_y=-2.4, pattern="dots", accent="#ffffff")
    window(s, 980, 90, 300, 260)
    frame_pic(s, 250, 160, 180, 140, "butter")
    # rug on the floor
    s.fellipse(800, 870, 420, 70, "coral")
    s.fellipse(800, 870, 360, 52, "pink")
    s.fellipse(800, 870, 290, 36, "coral", 0.5)
    # wall shelf board (drawn in the background; its collider is listed separately)
    return s


def box_back():
    s = Svg(270, 190)
    # raised lid (seen from inside) and the dark opening above the front panel
    s.path("M22 48 L248 48 L236 6 L34 6 Z", "teal", shades=[s_path("M30 40 L240 40 L232 12 L38 12 Z", shade("teal"))])
    s.path("M6 86 L264 86 L248 44 L22 44 Z", "brown", shades=[s_path("M14 86 L256 86 L246 62 L24 62 Z", shade("brown"))])
    return s


def box_back_closed():
    """The back of the box with its lid shut, for the moment the level is won."""
    s = Svg(270, 190)
    s.path("M6 88 L264 88 L250 52 L20 52 Z", "teal", shades=[s_path("M12 88 L258 88 L252 74 L18 74 Z", shade("teal"))])
    s.rect(115, 58, 40, 10, 5, "yellow")
    return s


def box_front():
    s = Svg(270, 150)
    s.shadow(135, 140, 140, 10, 0.2)
    s.rect(4, 4, 262, 138, 14, "teal",
           shades=[s_path(bottom_rr(4, 104, 262, 38, 14), shade("teal")),
                   s_rect(4, 4, 262, 18, 0, "#ffffff", 0.25)])
    # a label with toy pictures says what goes in: a teddy, a ball and a duck
    s.rect(48, 36, 174, 74, 16, "cream")
    ink = shade("teal")
    s.fcircle(82, 80, 17, ink)
    s.fcircle(70, 62, 7, ink)
    s.fcircle(94, 62, 7, ink)
    s.fcircle(135, 73, 18, ink)
    s.fellipse(188, 84, 20, 13, ink)
    s.fcircle(178, 64, 10, ink)
    s.poly([(168, 62), (158, 66), (168, 69)], ink)
    return s


def teddy():
    s = Svg(90, 104)
    s.shadow(45, 99, 36, 5)
    s.circle(22, 18, 13, "oak", shades=[s_circle(22, 18, 6, shade("oak"))])
    s.circle(68, 18, 13, "oak", shades=[s_circle(68, 18, 6, shade("oak"))])
    s.ellipse(45, 74, 32, 26, "oak", shades=[s_ellipse(45, 78, 18, 16, "cream")])
    s.circle(45, 38, 27, "oak")
    s.ellipse(45, 47, 12, 9, "cream")
    s.fcircle(45, 43, 4, "ink")
    s.fcircle(35, 33, 3.5, "ink")
    s.fcircle(55, 33, 3.5, "ink")
    s.ellipse(20, 92, 13, 10, "oak")
    s.ellipse(70, 92, 13, 10, "oak")
    s.rect(30, 58, 30, 9, 4, "red")
    return s


def ball():
    s = Svg(76, 76)
    s.shadow(38, 72, 28, 4)
    s.circle(38, 37, 33, "blue",
             shades=[s_path("M12 20 Q38 36 64 20 L68 28 Q38 48 8 28 Z", "yellow"),
                     s_path("M10 50 Q38 66 66 50 Q60 66 38 70 Q16 66 10 50 Z", shade("blue"))])
    s.shine("M20 18 Q28 9 38 8 L38 13 Q30 14 24 21 Z", 0.6)
    return s


def block():
    s = Svg(66, 66)
    s.shadow(33, 62, 28, 4)
    s.rect(5, 5, 56, 54, 6, "red", shades=[s_path(bottom_rr(5, 44, 56, 15, 6), shade("red"))])
    s.path("M33 15 L39 27 L52 28 L42 37 L45 50 L33 43 L21 50 L24 37 L14 28 L27 27 Z", "butter")
    return s


def car():
    s = Svg(104, 64)
    s.shadow(52, 60, 46, 4)
    s.path("M10 42 Q8 24 24 24 L34 8 H66 L78 24 Q96 24 96 42 Z", "yellow",
           shades=[s_rect(10, 36, 86, 6, 0, shade("yellow"))])
    s.path("M38 14 H50 V24 H31 Z", "sky")
    s.path("M56 14 H64 L71 24 H56 Z", "sky")
    for x in (28, 76):
        s.circle(x, 46, 12, "ink", shades=[s_circle(x, 46, 5, "grey")])
    return s


def duck():
    s = Svg(78, 70)
    s.shadow(40, 66, 32, 4)
    s.path("M8 42 Q8 64 40 64 Q70 64 72 40 Q58 44 48 38 Q20 30 8 42 Z", "yellow",
           shades=[s_path("M14 52 Q30 62 50 58 Q66 54 70 44 Q68 62 40 64 Q16 64 14 52 Z", shade("yellow"))])
    s.circle(54, 24, 17, "yellow")
    s.path("M68 22 L80 26 L68 31 Z", "orange")
    s.fcircle(57, 20, 3.5, "ink")
    s.path("M22 44 Q34 38 44 48 Q32 52 22 44 Z", shade("yellow"))
    return s


def rocket():
    s = Svg(60, 108)
    s.shadow(30, 104, 22, 4)
    s.path("M10 72 L2 96 L18 90 Z", "red")
    s.path("M50 72 L58 96 L42 90 Z", "red")
    s.path("M30 4 Q52 24 50 60 L48 94 H12 L10 60 Q8 24 30 4 Z", "white",
           shades=[s_path("M38 14 Q50 30 48 60 L46 94 H38 Z", shade("white"))])
    s.path("M30 4 Q42 14 46 26 H14 Q18 14 30 4 Z", "red")
    s.circle(30, 48, 9, "sky")
    s.rect(16, 94, 28, 8, 3, "grey")
    return s


def build():
    L = Level(2, "ToyBox", "a child's room with a toy box", "morning")
    L.summary = "one collection for all, physics falls"
    L.sprite("background", background())
    L.sprite("shelf", board(200, 24, "white"))
    L.sprite("toybox_back", box_back())
    L.sprite("toybox_front", box_front())
    L.sprite("toybox_back_closed", box_back_closed())
    toys = [("Teddy", "teddy", teddy()), ("Ball", "ball", ball()), ("Block", "block", block()),
            ("Car", "car", car()), ("Duck", "duck", duck()), ("Rocket", "rocket", rocket())]
    for _, n, s in toys:
        L.sprite(n, s)
    L.deco("Background", "background", 0, 0, ORDER_BG, note="lilac dotted wallpaper, window, rug")
    L.deco("WallShelf", "shelf", -1.5, 1.2, ORDER_BACK, note="white board on the wall, top surface at y 1.32")
    L.deco("ToyBoxBack", "toybox_back", 0.6, -1.45, ORDER_BACK, note="inside and raised lid of the box")
    L.deco("ToyBoxFront", "toybox_front", 0.6, -1.95, ORDER_FRONT, note="painted front; its top edge is at y −1.2. It carries a trigger `BoxCollider2D` 2.7 × 1.5, "
           "so a touch over it finds the front (−20) before a toy in the box (−30): toys in the box are out of reach "
           "even through their fall boxes, which `disableObjectsColliderOnAdd` does not switch off")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("WallShelfTop", -1.5, 1.2, 2, 0.24, "the wall shelf")
    L.collider("ToyBoxBody", 0.6, -2.0, 2.6, 1.5, "the box itself, so toys that fall onto it rest on its rim")

    L.place("ToyBox", "CorrectPositionCollection", 0.6, -1.75, 1.3, "all six toys",
            note="`disableObjectsColliderOnAdd` true: a toy in the box cannot be taken out again. A toy there is "
                 "drawn at −30, so the box front hides it completely: the toys go *into* the box.")

    starts = {"Teddy": (-1.8, 1.8), "Ball": (-1.95, -3.72), "Block": (1.55, -3.77), "Car": (-0.65, -3.78),
              "Duck": (-0.9, 1.66), "Rocket": (2.05, -3.56)}
    # the shelf toys were left lying about: the teddy has toppled over, the duck is tipped
    turns = {"Teddy": 78, "Duck": -24}
    for name, n, s in toys:
        x, y = starts[name]
        w, h = s.w / 100, s.h / 100
        L.obj(name, n, x, y, turns.get(name, 0), ["ToyBox"], solved=(0.6, -1.75, 0), order=ORDER_PLACED_BEHIND,
              note=f"falls (fall box {w * 0.85:.2f} × {h * 0.85:.2f}); `hardCorrectPosSortIndex` −30")
    L.picture = ("A lilac nursery with a dotted wallpaper, a sunny window and a round rug. A teal toy box with a label of toy "
                 "pictures stands open on the floor, its lid raised. A teddy bear lies toppled over and a rubber duck tipped "
                 "on a small white wall shelf; a ball, a toy car, a wooden block and a rocket lie on the floor.")
    L.goal = "The room is messy and the toy box is open and empty: put every toy into the box."
    L.extra.append(
        "**Level script.** `LidRule`: a `ComparePositionCollectionCountCondition` (the toy box holding 6); its controller swaps `ToyBoxBack` to `level02/toybox_back_closed.svg` (the lid shut) with a knock (`sfx/knock.wav`) 0.25 s after the last toy goes in, and back to the open box on every other change.")
    L.mechanics = [
        "One `CorrectPositionCollection` (the open box) takes every toy; each toy lists only it.",
        "Toys placed in the box sit behind the box front (`hardCorrectPosSortIndex` −30, front at −20) and vanish.",
        "`RigidbodyObject` on every toy: a toy let go outside the box falls to the floor (or onto the shelf or the box "
        "rim) under gravity. This teaches that a wrong drop is harmless.",
        "How a fall is built: the object keeps its traced outline (a trigger, for touches only) and gets a `Body2D` "
        "(Static, `freezeRotation`) and its fall box as a `BoxCollider2D`; the outline is listed first, so it is the "
        "collider the object switches. Its `ChangePickupObjectMoveOnGroundOnEvents` (the gliding falling pickup template) stops the glide on a wrong "
        "drop and starts it again on a pick-up or a correct placement, or the glide would hold the object up "
        "against gravity.",
    ]
    L.win = ["`WinOnCorrectPosition` with all six toys."]
    L.difficulty = "Still gentle: one big target for six objects; the new idea is that things fall when dropped in the air."
    return L
