"""Level 11: a bathroom; bottles behind the glass shelf's rail, brushes into the cup, towels on hooks, soap on its dish."""

from common import room
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

SHELF_Y = 1.2
COUNTER_Y = -1.3
FLOOR_Y = -4.1
BOTTLE_H = 90
HOOKS = [(-2.0, 2.9), (2.0, 2.9)]


def bottle_canvas(w):
    return Svg(w, BOTTLE_H)


def shampoo():
    s = bottle_canvas(46)
    s.shadow(23, 86, 20, 4)
    s.rect(4, 14, 38, 72, 10, "teal", shades=[s_rect(30, 20, 8, 60, 4, shade("teal")), s_rect(10, 36, 22, 26, 4, "white")])
    s.rect(13, 4, 20, 12, 4, "white")
    return s


def lotion():
    s = bottle_canvas(42)
    s.shadow(21, 86, 18, 4)
    s.rect(5, 36, 32, 50, 8, "coral", shades=[s_rect(27, 42, 7, 38, 3, shade("coral")), s_rect(11, 50, 16, 16, 3, "white")])
    s.rect(15, 24, 12, 14, 2, "white")
    s.path("M17 26 V14 H36 V20 H25 V26 Z", "white")
    return s


def perfume():
    s = bottle_canvas(42)
    s.shadow(21, 86, 18, 4)
    s.rect(4, 52, 34, 34, 10, "lilac", shades=[s_rect(8, 58, 26, 22, 6, "purple")])
    s.rect(15, 44, 12, 10, 2, "brass")
    s.circle(21, 38, 9, "purple")
    s.shine("M9 60 Q10 56 14 56 L14 74 L9 74 Z", 0.6)
    return s


def stick(dx, tilt, kind):
    """Toothbrushes and the tube drawn off-centre so that three of them fan out in the cup."""
    s = Svg(50, 100)
    cx = 25 + dx
    s.raw(f'<g transform="rotate({tilt} {cx} 60)">')
    if kind == "tube":
        s.path(f"M{cx - 9} 8 H{cx + 9} L{cx + 6} 84 H{cx - 6} Z", "white", shades=[s_rect(cx - 8, 40, 16, 12, 0, "red")])
        s.rect(cx - 5, 84, 10, 12, 3, "blue")
    else:
        c = "blue" if kind == "blue" else "green"
        s.rect(cx - 5, 24, 10, 72, 5, c, shades=[s_rect(cx + 1, 28, 3, 64, 1, shade(c))])
        s.rect(cx - 7, 4, 14, 24, 4, "white", shades=[s_rect(cx - 7, 4, 14, 6, 0, "sky")])
    s.raw("</g>")
    return s


def towel_hung(c):
    s = Svg(90, 150)
    s.path("M10 12 Q45 2 80 12 L84 140 Q45 148 6 140 Z", c,
           shades=[s_path("M60 8 Q72 10 80 12 L84 140 Q72 143 62 144 Z", shade(c)),
                   s_rect(8, 112, 76, 10, 0, "white")])
    s.path("M10 12 Q45 2 80 12 Q76 26 45 22 Q14 26 10 12 Z", shade(c))
    return s


def towel_crumpled(c):
    s = Svg(100, 56)
    s.shadow(50, 52, 46, 4)
    s.path("M6 40 Q4 20 24 18 Q40 4 60 12 Q84 8 92 26 Q98 44 82 48 Q50 54 16 50 Q6 48 6 40 Z", c,
           shades=[s_path("M60 18 Q84 16 88 30 Q90 44 78 46 Z", shade(c)), s_rect(20, 34, 50, 7, 3, "white")])
    return s


def soap():
    s = Svg(60, 34)
    s.rect(4, 6, 52, 24, 12, "mint", shades=[s_path(bottom_rr(4, 20, 52, 10, 12), shade("mint"))])
    s.fellipse(22, 14, 8, 3, "#ffffff", 0.7)
    return s


def glass_shelf_back():
    s = Svg(300, 40)
    s.rect(4, 8, 292, 14, 4, "glass")
    s.rect(12, 20, 10, 18, 3, "metal")
    s.rect(278, 20, 10, 18, 3, "metal")
    return s


def glass_shelf_front():
    s = Svg(300, 30)
    s.rect(8, 4, 284, 10, 5, "metal", shades=[s_rect(8, 9, 284, 5, 0, shade("metal"))])
    for x in (20, 150, 280):
        s.rect(x - 3, 12, 6, 14, 2, "metal")
    return s


def cup_front():
    s = Svg(54, 56)
    s.shadow(27, 52, 24, 4)
    s.path("M6 4 H48 L44 50 H10 Z", "yellow", shades=[s_path("M34 4 H48 L44 50 H36 Z", shade("yellow"))])
    return s


def soap_dish():
    s = Svg(80, 24)
    s.path("M4 6 H76 Q72 20 60 20 H20 Q8 20 4 6 Z", "white", shades=[s_rect(14, 14, 52, 6, 3, shade("white"))])
    return s


def background():
    s = room("sky", "stone", floor_y=-3.4, pattern="tiles", skirting=None, accent="#c4d6e8")
    # mirror
    s.rect(800 - 105, 140, 210, 250, 100, "white")
    s.frect(800 - 90, 155, 180, 220, 90, "glass")
    s.fpath("M740 230 Q760 190 800 180 L806 194 Q770 204 756 236 Z", "#ffffff", 0.8)
    # sink counter and cabinet
    cy = (5 - COUNTER_Y) * 100
    s.rect(800 - 150, cy, 300, 210, 10, "white", shades=[s_rect(800 - 140, cy + 40, 135, 160, 6, shade("white")),
                                                         s_rect(805, cy + 40, 135, 160, 6, shade("white"))])
    s.rect(800 - 160, cy - 10, 320, 26, 8, "stone")
    s.path(f"M{800 - 70} {cy - 8} Q800 {cy + 30} {800 + 70} {cy - 8} Z", "glass")
    s.rect(790, cy - 60, 20, 52, 6, "metal")
    s.rect(790, cy - 60, 50, 14, 6, "metal")
    for x in (780, 820):
        s.rect(x - 12, cy + 110, 24, 10, 5, "brass")
    # hooks
    for hx, hy in HOOKS:
        px, py = (hx + 8) * 100, (5 - hy) * 100
        s.rect(px - 16, py - 20, 32, 12, 5, "metal")
    # a bath tub far left, a plant far right
    s.rect(0, 620, 330, 140, 30, "white", shades=[s_rect(0, 700, 330, 60, 20, shade("white"))])
    s.rect(1360, 620, 90, 100, 10, "terracotta")
    s.circle(1405, 580, 60, "leaf")
    return s


def build():
    L = Level(11, "Bathroom", "a bathroom shelf, cup, hooks and soap dish", "afternoon")
    L.summary = "front edge rail, cup collection, hooks with sprite switch, bottles by colour or height (two options), physics falls"
    L.sprite("background", background())
    L.sprite("glass_shelf_back", glass_shelf_back())
    L.sprite("glass_shelf_front", glass_shelf_front())
    L.sprite("cup_front", cup_front())
    L.sprite("soap_dish", soap_dish())
    for n, fn in [("shampoo", shampoo), ("lotion", lotion), ("perfume", perfume)]:
        L.sprite(n, fn())
    L.sprite("toothbrush_blue", stick(-8, -10, "blue"))
    L.sprite("toothbrush_green", stick(8, 10, "green"))
    L.sprite("toothpaste", stick(0, 0, "tube"))
    for c in ("coral", "teal"):
        L.sprite(f"towel_{c}_hung", towel_hung(c))
        L.sprite(f"towel_{c}_crumpled", towel_crumpled(c))
    L.sprite("soap", soap())
    L.deco("Background", "background", 0, 0, ORDER_BG,
           note="sky-blue tiles, round mirror, sink on a white cabinet (counter top y −1.3), two towel hooks, bath and plant at the sides")
    L.deco("GlassShelfBack", "glass_shelf_back", 0, SHELF_Y - 0.15, ORDER_BACK, note="glass board, top surface y 1.2")
    L.deco("GlassShelfRail", "glass_shelf_front", 0, SHELF_Y - 0.02, ORDER_FRONT, note="chrome rail in front of the bottles")
    L.deco("CupFront", "cup_front", -0.95, COUNTER_Y + 0.26, ORDER_FRONT, note="yellow tooth mug on the counter")
    L.deco("SoapDish", "soap_dish", 0.95, COUNTER_Y + 0.1, ORDER_BACK, note="white soap dish on the counter")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("Counter", 0, COUNTER_Y - 0.12, 3.2, 0.24, "counter top y −1.3")
    L.collider("GlassShelf", 0, SHELF_Y - 0.1, 3.0, 0.2, "shelf top y 1.2")
    for i, x in enumerate([-0.8, 0, 0.8]):
        L.place(f"ShelfSpot{i}", "CorrectPosition", x, SHELF_Y + 0.45, 0.4, "any bottle", None,
                note="on the glass shelf; bottles are all 0.9 tall sprites standing on their bottom edge")
    L.place("ToothMug", "CorrectPositionCollection", -0.95, COUNTER_Y + 0.65, 0.5, "both toothbrushes and the toothpaste")
    for i, (hx, hy) in enumerate(HOOKS):
        L.place(f"Hook{i}", "CorrectPosition", hx, hy - 0.7, 0.5, "either towel", None,
                note="the chrome hook is in the background; the hung towel sprite's top edge sits at the hook")
    L.place("SoapSpot", "CorrectPosition", 0.95, COUNTER_Y + 0.25, 0.35, "Soap", None, note="on the soap dish")
    # name, sprite, start, spot in the solved picture (the colour answer: the coral lotion under the coral towel)
    bottles = [("Shampoo", "shampoo", -1.9, FLOOR_Y + 0.45, 2), ("Lotion", "lotion", 2.25, FLOOR_Y + 0.45, 0),
               ("Perfume", "perfume", -0.4, COUNTER_Y + 0.45, 1)]
    for name, spr, x, y, i in bottles:
        L.obj(name, spr, x, y, 0, [f"ShelfSpot{j}" for j in range(3)], solved=([-0.8, 0, 0.8][i], SHELF_Y + 0.45, 0),
              order=ORDER_PLACED_BEHIND, note="falls (fall box 0.36 × 0.7, offset (0, −0.08)); `hardCorrectPosSortIndex` −30")
        L.objs[-1].update(fall=(0.36, 0.7, 0, -0.08), scene={"allowPlaceOnPlacedPosition": False})
    for name, spr, x, y, dx in [("BrushBlue", "toothbrush_blue", 0.55, COUNTER_Y + 0.13, -0.08),
                                ("BrushGreen", "toothbrush_green", -0.85, FLOOR_Y - 0.03, 0.08),
                                ("Toothpaste", "toothpaste", 1.45, FLOOR_Y + 0.09, 0)]:
        L.obj(name, spr, x, y, 90, ["ToothMug"], solved=(-0.95, COUNTER_Y + 0.65, 0), order=ORDER_PLACED_BEHIND,
              note="lies flat (start angle 90) and stays flat while held (`rotationOnHold` 90), so it falls flat; "
                   "stands up in the mug; drawn off-centre so the three fan out in the mug; "
                   "falls (fall box 0.16 × 0.9); `hardCorrectPosSortIndex` −30")
        L.objs[-1].update(fall=(0.16, 0.9, dx, -0.02), hold=90)
    for i, (c, x) in enumerate([("coral", -0.6), ("teal", 0.85)]):
        L.obj(f"Towel{c.title()}", f"towel_{c}_crumpled", x, FLOOR_Y + 0.28, 0, ["Hook0", "Hook1"],
              solved=(HOOKS[i][0], HOOKS[i][1] - 0.7, 0), solved_sprite=f"towel_{c}_hung",
              note=f"`PickupObjectSpriteSwitch`: pickUp and incorrectPosSprite `towel_{c}_crumpled`, correctPosSprite "
                   f"`towel_{c}_hung`; falls (fall box 0.9 × 0.45)")
        L.objs[-1].update(fall=(0.9, 0.45, 0, 0),
                          switch=(f"towel_{c}_crumpled", f"towel_{c}_crumpled", f"towel_{c}_hung"),
                          scene={"allowPlaceOnPlacedPosition": False})
    L.obj("Soap", "soap", -2.1, FLOOR_Y + 0.17, 0, ["SoapSpot"], note="falls (fall box 0.52 × 0.24)")
    L.objs[-1]["fall"] = (0.52, 0.24, 0, 0)
    L.picture = ("A sky-blue tiled bathroom: a round mirror above a glass shelf with a chrome rail, a white sink cabinet "
                 "with a yellow tooth mug and an empty soap dish on its counter, and two bare chrome towel hooks on the "
                 "walls at the sides. A tall teal shampoo and a coral lotion stand on the floor, a short perfume sits by "
                 "the tap, two toothbrushes "
                 "and the toothpaste lie about, two towels lie crumpled on the floor and the soap has slipped away.")
    L.goal = ("Tidy the bathroom: brushes and paste in the mug, towels on the hooks, soap on its dish, and the bottles "
              "on the shelf, either matching the towels (each end bottle the colour of the towel on its side) or lined "
              "up by height.")
    L.mechanics = [
        "Three shelf spots behind a front rail: bottles placed there are drawn at −30, the rail at −20, so the rail "
        "crosses in front of them.",
        "`CorrectPositionCollection` for the tooth mug (three objects, one place).",
        "Bottle heights: shampoo 0.82 (teal), lotion 0.72 (coral), perfume 0.57 (purple). By colour the coral and "
        "teal bottles stand at the ends, under the towel of their colour, and the perfume between them; by height "
        "the perfume, the shortest, stands at an end, so no shelf answers both.",
        "Towel hooks with `PickupObjectSpriteSwitch` (crumpled → hanging).",
        "`allowPlaceOnPlacedPosition` false on bottles and towels: one let go on a taken spot or hook falls instead "
        "of pushing the other one off into the air.",
        "A plain small slot (the soap dish) that needs a more precise drop (threshold 0.35).",
        "`RigidbodyObject` on everything: dropped in the air it falls to the counter, the shelf or the floor. A "
        "falling object stops gliding when let go away from its place and glides again when picked up or placed "
        "(`ChangePickupObjectMoveOnGroundOnEvents`, from the gliding falling pickup template), or the glide would "
        "hold it where it was let go against gravity.",
    ]
    L.win = ["`WinOnCustomCorrectItemInPositionCollection` (`Options/Colour`, key \"main\"): the mug, the dish and the "
             "hooks full, the coral and teal bottles at the shelf ends under the towels of their colours (two "
             "layouts, one per way the towels hang).",
             "`WinOnCustomCorrectItemInPositionCollection` (`Options/Height`, key \"height\"): the same, with the bottles "
             "short to tall or tall to short, the towels either way (four layouts).",
             "`separateConditions` true: either wins (two stars). The frame's `WinOnCorrectPosition` stays for its "
             "climbing notes and is not a win condition of the level."]
    L.difficulty = ("Nine objects of four kinds with four kinds of place; the places are readable from the furniture "
                    "alone, and the shelf asks for an order: the towels' colours or the bottles' heights.")
    return L
