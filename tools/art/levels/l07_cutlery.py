"""Level 7: an open cutlery drawer seen from above; nine pieces sorted into its compartments by kind or by size."""

from level import ORDER_BACK, ORDER_BG, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

TRAY = (-2.25, 2.25, -0.75, 3.75)  # x0, x1, y0, y1 of the tray's inside
COLS = [(-2.25, -0.79), (-0.73, 0.73), (0.79, 2.25)]
SLOT_Y = 1.4  # where placed cutlery lies
SIZES = [("", 1.3), ("_medium", 1.1), ("_small", 0.9)]  # a table set, a dessert set and a tea set
KINDS = [("Fork", "fork", "forks"), ("Knife", "knife", "knives"), ("Spoon", "spoon", "spoons")]


def fork():
    s = Svg(32, 150)
    s.shadow(18, 78, 12, 70, 0.12)
    s.path("M4 30 Q4 48 12 52 L11 72 H21 L20 52 Q28 48 28 30 Z", "metal",
           shades=[s_path("M22 30 H28 Q28 46 20 51 L19 70 H17 L18 48 Q22 44 22 30 Z", shade("metal"))])
    for x in (4, 11, 18, 24):
        s.rect(x, 4, 5, 32, 2.5, "metal")
    s.frect(5, 28, 22, 8, 0, base("metal"))
    s.rect(9, 70, 14, 76, 7, "metal", shades=[s_rect(17, 74, 5, 68, 2, shade("metal"))])
    s.fcircle(16, 128, 3, shade("metal"))
    return s


def knife():
    s = Svg(26, 160)
    s.shadow(16, 82, 10, 76, 0.12)
    s.path("M7 80 V18 Q7 4 15 4 Q21 8 20 20 L19 80 Z", "metal",
           shades=[s_path("M15 6 Q21 8 20 20 L19 80 H16 V20 Q16 10 15 6 Z", "#ffffff", 0.5)])
    s.rect(5, 78, 16, 78, 7, "metal", shades=[s_rect(14, 82, 6, 70, 2, shade("metal"))])
    s.fcircle(13, 100, 2.5, shade("metal"))
    s.fcircle(13, 136, 2.5, shade("metal"))
    return s


def spoon():
    s = Svg(34, 145)
    s.shadow(19, 76, 13, 68, 0.12)
    s.ellipse(17, 24, 14, 20, "metal", shades=[s_ellipse(19, 27, 8, 13, shade("metal")),
                                               s_path("M9 14 Q12 8 17 7 L17 11 Q13 12 11 16 Z", "#ffffff", 0.7)])
    s.rect(13, 42, 8, 30, 4, "metal")
    s.rect(10, 68, 14, 74, 7, "metal", shades=[s_rect(18, 72, 5, 66, 2, shade("metal"))])
    return s


def drawer():
    x0, x1, y0, y1 = TRAY
    pad = 30
    w, h = (x1 - x0) * 100 + 2 * pad, (y1 - y0) * 100 + 2 * pad + 40
    s = Svg(int(w), int(h))
    s.rect(4, 4, w - 8, h - 8, 14, "oak")  # drawer sides
    s.frect(pad, pad, w - 2 * pad, h - 2 * pad - 40, 6, "#f5ecd9")  # tray bottom
    for a, b in COLS:
        X = (a - x0) * 100 + pad
        s.frect(X + 6, pad + 10, (b - a) * 100 - 12, h - 2 * pad - 60, 10, "#ebdfc6")
    for a, _ in COLS[1:]:
        X = (a - x0) * 100 + pad
        s.rect(X - 8, pad - 4, 10, h - 2 * pad - 32, 4, "wood")
    # drawer front at the bottom with a handle
    s.rect(4, h - 64, w - 8, 60, 10, "teal", shades=[s_path(bottom_rr(4, h - 30, w - 8, 26, 10), shade("teal"))])
    s.rect(w / 2 - 70, h - 44, 140, 20, 10, "brass")
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "#efe6d8")
    for x in range(0, 1600, 200):
        s.frect(x, 0, 4, 1000, 0, "#e3d7c4")
    for y in range(0, 1000, 200):
        s.frect(0, y, 1600, 4, 0, "#e3d7c4")
    # far-side decor: a tea towel on the left, a cutting board with a lemon on the right
    s.rect(120, 560, 240, 320, 10, "sky", shades=[s_rect(120, 600, 240, 20, 0, "white"), s_rect(120, 820, 240, 20, 0, "white")])
    s.rect(1240, 480, 260, 380, 40, "wood", shades=[s_rect(1250, 490, 240, 360, 34, shade("wood"))])
    s.ellipse(1370, 680, 60, 46, "yellow", shades=[s_ellipse(1380, 690, 40, 30, shade("yellow"))])
    s.fpath("M0 0 H1600 V140 H0 Z", "#ffffff", 0.15)
    return s


def build():
    L = Level(7, "Cutlery", "a cutlery drawer seen from above", "afternoon")
    L.summary = "trigger areas sorted by kind or by size (two options), region straightens cutlery"
    L.sprite("background", background())
    L.sprite("drawer", drawer())
    for n, fn in [("fork", fork), ("knife", knife), ("spoon", spoon)]:
        for suffix, k in SIZES:  # drawn small, scaled so the thin handles read on a phone
            L.sprite(n + suffix, fn().scaled(k))
    x0, x1, y0, y1 = TRAY
    L.deco("Background", "background", 0, 0, ORDER_BG, note="pale stone counter top with a tea towel and a cutting board at the sides")
    L.deco("Drawer", "drawer", (x0 + x1) / 2, (y0 + y1) / 2 - 0.2, ORDER_BACK,
           note="open drawer: tray with three equal compartments, teal front with a brass handle at its lower edge")
    L.region("DrawerRegion", 0, (y0 + y1) / 2, x1 - x0, y1 - y0, 1, 0, 0,
             "cutlery let go inside the drawer lies straight (0°)")
    for (a, b), (kind, _, plural) in zip(COLS, KINDS):
        c = (a + b) / 2
        for j, dx in enumerate((-0.4, 0, 0.4)):
            L.place(f"{kind}Slot{j}", "CorrectPosition", c + dx, SLOT_Y, 1.0, "any piece", None,
                    note="a place in a compartment; the names say where the pieces lie in the picture solved by kind")
    pieces = [  # name, sprite, kind, start (x, y, angle); 1 is the table size, 2 dessert, 3 tea
        ("Fork1", "fork", 0, (-1.7, -2.0, 70)), ("Fork2", "fork_medium", 0, (0.9, -3.8, -35)),
        ("Fork3", "fork_small", 0, (2.05, -2.6, 15)),
        ("Knife1", "knife", 1, (-0.3, -2.4, 100)), ("Knife2", "knife_medium", 1, (-2.0, -3.55, -15)),
        ("Knife3", "knife_small", 1, (1.2, -1.9, 60)),
        ("Spoon1", "spoon", 2, (0.4, -3.1, -70)), ("Spoon2", "spoon_medium", 2, (-0.9, -4.1, 80)),
        ("Spoon3", "spoon_small", 2, (1.9, -3.7, 25)),
    ]
    all_slots = [f"{k}Slot{j}" for k, _, _ in KINDS for j in range(3)]
    for name, spr, kind, (sx, sy, ang) in pieces:
        # each piece is shown in the slot of its own number in its kind's compartment in the solved picture
        first = f"{KINDS[kind][0]}Slot{int(name[-1]) - 1}"
        L.obj(name, spr, sx, sy, ang, [first] + [n for n in all_slots if n != first], sort_index=kind,
              note="`allowPlaceOnPlacedPosition` false: a full slot is never taken, so nothing is pushed out; no physics")
        L.objs[-1]["scene"] = {"allowPlaceOnPlacedPosition": False}
    L.picture = ("A pale stone kitchen counter seen from above. An open drawer with a teal front and a brass handle shows "
                 "a cream cutlery tray divided into three long, equal compartments. Below it, on the counter, three "
                 "forks, three knives and three spoons lie scattered at all angles, in three sizes: a table, a "
                 "dessert and a tea size of each.")
    L.goal = ("Three compartments for nine pieces: put the forks, the knives and the spoons together, or keep "
              "each size together as a set of a fork, a knife and a spoon.")
    L.mechanics = [
        "Each compartment is a trigger area (`BoxCollider2D` trigger with `SortTrigger`, 1.46 × 4.5) that counts "
        "the pieces lying in it; any piece may go in any compartment. Three plain `CorrectPosition` slots side by "
        "side in each compartment let a piece slide neatly into place; every piece lists all nine. Thresholds are "
        "wide (1.0), so a piece let go in the middle of a compartment slides into its nearest free slot.",
        "`allowPlaceOnPlacedPosition` false on the cutlery: a full slot is never a candidate, so a piece never "
        "pushes out one already lying there.",
        "`Region` over the drawer (priority 1, ground 0, hold 0): a piece let go in the drawer turns straight; on "
        "the counter it keeps its own untidy angle. Held pieces are straight (`rotationOnHold` 0).",
        "`sortIndex`: forks 0, knives 1, spoons 2. Sizes: the table pieces are drawn at 1.3, dessert at 1.1, tea "
        "at 0.9 of the base drawing (lengths about 1.95, 1.65 and 1.35).",
        "Top view: no physics.",
    ]
    L.win = [
        "Two options (`separateConditions` true, `starsCount` 2), each a `WinOnCorrectSortInTrigger` over the three "
        "compartments: **\"kind\"** with the groups [forks], [knives], [spoons]; **\"size\"** with the groups "
        "[Fork1, Knife1, Spoon1], [Fork2, Knife2, Spoon2], [Fork3, Knife3, Spoon3]. Every compartment must hold exactly "
        "one group, in any compartment, so nothing is won before all nine pieces lie in the drawer.",
        "The frame's `WinOnCorrectPosition` stays for its climbing notes and is not a win condition of the level.",
    ]
    L.difficulty = ("A new kind of goal: no exact shapes, only groups, and two ways to make them; the second star "
                    "asks the player to see the sizes.")
    return L
