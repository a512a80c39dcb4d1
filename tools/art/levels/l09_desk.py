"""Level 9: a study desk; lamp and laptop to their spots, a book pile built bottom-up, pens into the cup."""

from common import frame_pic, room, window
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_MARKER, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

DESK_Y = -1.0
FLOOR_Y = -4.1


def lamp():
    s = Svg(80, 130)
    s.shadow(40, 126, 32, 4)
    s.ellipse(40, 118, 30, 9, "teal", shades=[s_ellipse(40, 121, 24, 5, shade("teal"))])
    s.stroke("M40 114 L22 66 L48 30", color="teal", w=8)
    s.circle(22, 66, 6, "teal")
    s.path("M38 12 L74 30 L62 56 L24 34 Z", "teal", shades=[s_path("M62 56 L74 30 L70 28 L58 52 Z", shade("teal"))])
    s.ellipse(44, 48, 18, 7, "butter", stroke=False)
    return s


def lamp_light():
    """The lamp's light: a soft cone from the shade and a pool on the desk, shown while the lamp is on its spot."""
    s = Svg(200, 110)
    s.fpath("M86 6 L114 6 L186 96 Q100 112 14 96 Z", "butter", 0.45)
    s.fellipse(100, 98, 86, 11, "butter", 0.5)
    s.fellipse(100, 8, 16, 6, "#fffbe8", 0.9)
    return s


def laptop():
    s = Svg(140, 100)
    s.shadow(70, 96, 64, 4)
    s.rect(18, 6, 104, 76, 8, "grey", shades=[s_rect(26, 14, 88, 60, 4, "navy")])
    s.frect(34, 24, 40, 6, 3, "sky")
    s.frect(34, 36, 60, 6, 3, "teal")
    s.frect(34, 48, 30, 6, 3, "pink")
    s.path("M4 82 H136 L130 94 H10 Z", "metal", shades=[s_rect(10, 88, 120, 6, 0, shade("metal"))])
    return s


def flat_book(w, h, color, page="cream"):
    s = Svg(w, h)
    s.rect(3, 3, w - 6, h - 6, 4, color, shades=[s_rect(14, 8, w - 20, h - 16, 2, base(page)),
                                                 s_rect(14, h / 2 - 1.5, w - 20, 3, 0, shade(page))])
    s.rect(3, 3, 14, h - 6, 4, color, sil=False)
    return s


def pen(dx, tilt, color, pencil=False):
    s = Svg(50, 110)
    cx = 25 + dx
    g = f'<g transform="rotate({tilt} {cx} 60)">'
    s.raw(g)
    if pencil:
        s.rect(cx - 6, 14, 12, 84, 2, "yellow", shades=[s_rect(cx + 1, 14, 5, 84, 0, shade("yellow"))])
        s.path(f"M{cx - 6} 14 L{cx} 2 L{cx + 6} 14 Z", "wood")
        s.rect(cx - 6, 96, 12, 10, 3, "pink")
    else:
        s.rect(cx - 6, 6, 12, 96, 5, color, shades=[s_rect(cx + 1, 10, 4, 88, 2, shade(color))])
        s.rect(cx - 2, 12, 4, 34, 2, "metal")
        s.path(f"M{cx - 4} 102 L{cx} 108 L{cx + 4} 102 Z", "ink")
    s.raw("</g>")
    return s


def cup_front():
    s = Svg(54, 64)
    s.shadow(27, 60, 24, 4)
    s.path("M4 4 H50 L46 58 H8 Z", "coral", shades=[s_path("M34 4 H50 L46 58 H36 Z", shade("coral"))])
    s.rect(2, 2, 50, 8, 3, "coral")
    return s


def desk():
    w, h = 540, 330  # world x -2.7 .. 2.7, y -4.3 .. -1.0
    s = Svg(w, h)
    s.rect(4, 0, w - 8, 30, 6, "oak", shades=[s_rect(4, 18, w - 8, 12, 0, shade("oak"))])
    s.rect(20, 30, 26, h - 34, 4, "walnut")
    s.rect(w - 190, 30, 170, h - 34, 6, "walnut", shades=[s_rect(w - 182, 40, 154, 110, 6, shade("walnut")),
                                                        s_rect(w - 182, 160, 154, 110, 6, shade("walnut"))])
    s.rect(w - 128, 88, 30, 10, 5, "brass")
    s.rect(w - 128, 208, 30, 10, 5, "brass")
    return s


def corkboard():
    s = Svg(300, 180)
    s.rect(4, 4, 292, 172, 8, "oak")
    s.frect(18, 18, 264, 144, 4, "#d9b07e")
    for x, y, w, h, c in [(36, 34, 70, 60, "butter"), (124, 46, 60, 74, "sky"), (200, 30, 64, 52, "pink"), (206, 96, 58, 48, "mint")]:
        s.frect(x, y, w, h, 2, c)
        s.fcircle(x + w / 2, y + 6, 5, "red")
    return s


def background():
    s = room("rose", "wood", floor_y=-2.3, pattern="dots", accent="#ffffff")
    window(s, 160, 200, 260, 300)
    frame_pic(s, 1200, 200, 200, 160, "sky")
    return s


def build():
    L = Level(9, "Desk", "a study desk", "afternoon")
    L.summary = "queue of places for a book pile, a cup collection, front edge, physics falls"
    L.sprite("background", background())
    L.sprite("desk", desk())
    L.sprite("corkboard", corkboard())
    L.sprite("pen_cup_front", cup_front())
    L.sprite("lamp", lamp())
    L.sprite("lamp_light", lamp_light())
    L.sprite("laptop", laptop())
    L.sprite("book_big", flat_book(120, 30, "navy"))
    L.sprite("book_medium", flat_book(100, 26, "red"))
    L.sprite("book_small", flat_book(80, 22, "green"))
    L.sprite("pen_blue", pen(-7, -9, "blue"))
    L.sprite("pen_red", pen(7, 9, "red"))
    L.sprite("pencil", pen(0, 0, "yellow", True))
    # the lamp and the laptop leave a faint ghost of themselves on the wall above their spots, so where they
    # stand reads before they are there
    lp = lamp().silhouette("#000000", op=0.13)
    lp.stroke("M40 114 L22 66 L48 30", color="#000000", w=8, op=0.13)
    lp.fellipse(40, 118, 32, 10, shade("oak"))
    L.sprite("lamp_place", lp)
    lt = laptop().silhouette("#000000", op=0.13)
    lt.frect(8, 86, 124, 10, 4, shade("oak"))
    L.sprite("laptop_place", lt)
    bp = Svg(120, 30)
    bp.frect(4, 18, 112, 12, 4, shade("oak"))
    L.sprite("book_pile_place", bp)
    L.deco("Background", "background", 0, 0, ORDER_BG, note="rose dotted wall, window on the far left, a picture far right")
    L.deco("Corkboard", "corkboard", -0.3, 2.2, ORDER_BACK, note="cork board with four notes")
    L.deco("Desk", "desk", 0, -2.65, ORDER_BACK, note="oak desk top (surface y −1.0) with a drawer block on the right")
    L.deco("PenCupFront", "pen_cup_front", 2.0, -0.68, ORDER_FRONT, note="coral cup standing on the desk; pens show above its rim")
    L.collider("DeskTop", 0, -1.15, 5.4, 0.3, "top surface at y −1.0")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.place("LampSpot", "CorrectPosition", -1.95, DESK_Y + 0.65, 0.45, "Lamp", "lamp_place", note="a faint ghost of the lamp over a round mark on the desk")
    L.place("LaptopSpot", "CorrectPosition", -0.55, DESK_Y + 0.5, 0.5, "Laptop", "laptop_place", note="a faint ghost of the laptop over a long mark")
    L.place("PileBottom", "CorrectPosition", 0.85, DESK_Y + 0.15, 0.4, "BigBook", "book_pile_place",
            note="queue group 1; a faint mark the size of the big book")
    L.place("PileMiddle", "CorrectPosition", 0.85, DESK_Y + 0.3 + 0.13, 0.4, "MediumBook", None, note="queue group 2")
    L.place("PileTop", "CorrectPosition", 0.85, DESK_Y + 0.56 + 0.11, 0.4, "SmallBook", None, note="queue group 3")
    L.place("PenCup", "CorrectPositionCollection", 2.0, -0.45, 0.5, "the three pens",
            note="`disableObjectsColliderOnAdd` false (pens can be taken out again)")
    L.places[-1]["collider_off"] = False
    L.obj("Lamp", "lamp", -2.1, FLOOR_Y + 0.63, 0, ["LampSpot"], note="falls (fall box 0.7 × 1.2)")
    L.objs[-1]["fall"] = (0.7, 1.2, 0, 0)
    L.obj("Laptop", "laptop", -0.85, FLOOR_Y + 0.48, 0, ["LaptopSpot"], note="falls (fall box 1.3 × 0.9)")
    L.objs[-1]["fall"] = (1.3, 0.9, 0, 0)
    L.obj("BigBook", "book_big", 0.55, FLOOR_Y + 0.15, 0, ["PileBottom"], note="falls (fall box 1.16 × 0.26)")
    L.objs[-1]["fall"] = (1.16, 0.26, 0, 0)
    L.obj("MediumBook", "book_medium", 1.8, FLOOR_Y + 0.13, 0, ["PileMiddle"], note="falls (fall box 0.96 × 0.22)")
    L.objs[-1]["fall"] = (0.96, 0.22, 0, 0)
    L.obj("SmallBook", "book_small", 0.6, FLOOR_Y + 0.3 + 0.11, 0, ["PileTop"], note="falls (fall box 0.76 × 0.18); starts lying on the big book")
    L.objs[-1]["fall"] = (0.76, 0.18, 0, 0)
    for name, spr, x, y, dx in [("PenBlue", "pen_blue", -1.4, -0.9, -0.07), ("PenRed", "pen_red", 0.1, -0.92, 0.07),
                                ("Pencil", "pencil", 1.55, -0.93, 0)]:
        L.obj(name, spr, x, y, 90, ["PenCup"], solved=(2.0, -0.45, 0), order=ORDER_PLACED_BEHIND,
              note="lies on the desk (start angle 90) and stays lying while held (`rotationOnHold` 90), so a pen let "
                   "go elsewhere falls flat (fall box 0.12 × 1.0); it stands up in the cup (the cup's rotation 0); "
                   "`hardCorrectPosSortIndex` −30; the pen is drawn off-centre and slightly tilted in its sprite, so "
                   "the three fan out in the cup")
        L.objs[-1].update(hold=90, fall=(0.12, 1.0, dx, 0))
    # A book lying on the pile holds the one below it in place, so the pile is never pulled from under a book.
    for lower in ["BigBook", "MediumBook"]:
        next(o for o in L.objs if o["name"] == lower)["scene"] = {"canBlockInteractable": True}
    L.queue = [["PileBottom"], ["PileMiddle"], ["PileTop"]]
    L.extra.append(
        "**Queue.** `CorrectPositionQueue` with three groups: [PileBottom], [PileMiddle], [PileTop]. Only the bottom "
        "place is open at the start; the middle one opens when the big book lies on the desk, the top one when the "
        "medium book lies on it. A book lying on the pile locks the one below it (`canBlockInteractable` on the big and "
        "the medium book; the upper book's `ActionOnPickupObjectEvent` runs a `SetItemInteractableOperation` that locks the "
        "lower one on a correct placement and frees it on a pick-up), so the pile is taken apart from the top, like a real one, and the queue "
        "never has to drop a book that would then hang in the air.")
    L.picture = ("A rose dotted study wall with a cork board full of notes above an oak desk with a drawer block. On the "
                 "desk: faint marks where a lamp, a laptop and a pile of books used to stand, a coral pen cup, and "
                 "three pens lying about. On the floor in front of the desk: a teal desk lamp, an open laptop and "
                 "three books of different sizes.")
    L.goal = "Set the desk up again: lamp and laptop on their marks, books piled largest at the bottom, pens in the cup."
    L.extra.append(
        "**Level script.** The lamp's child `Light` (`level09/lamp_light.svg`, a soft cone and a pool of light, an `AdditionalSprite` one order below the lamp) is off at the start. `LampRule`: an `IsPlacedCorrectCondition` on the lamp; its controller switches the light on with a click (`sfx/switch.wav`) 0.35 s after the lamp lands on its spot and off when it is put down elsewhere; an `ActionOnPickupObjectEvent` on the lamp switches it off as soon as it is picked up.")
    L.mechanics = [
        "Plain `CorrectPosition` for the lamp and the laptop, with faint marks.",
        "`CorrectPositionQueue` for the book pile: places that open one after another, so the pile can only be built "
        "from the biggest book up.",
        "`CorrectPositionCollection` for the pen cup: all three pens at one place, drawn behind the cup front (−30 "
        "behind −20).",
        "`RigidbodyObject` on everything: dropped in the air it falls to the desk or the floor. Pens are carried "
        "lying, so they fall flat.",
        "A falling object stops gliding when let go away from its place and glides again when picked up or "
        "placed (`ChangePickupObjectMoveOnGroundOnEvents`, from the gliding falling pickup template), or the glide "
        "would hold it where it was let go against gravity.",
    ]
    L.win = ["`WinOnCorrectPosition` with all eight objects."]
    L.difficulty = "Four kinds of place in one scene, and for the first time an order that matters (the pile)."
    return L
