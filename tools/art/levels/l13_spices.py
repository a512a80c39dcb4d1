"""Level 13: a wall spice rack; each of its three rails must hold one family of spices."""

from common import room
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

RAILS = [2.65, 1.2, -0.25]  # top surfaces of the rack's boards
RACK_TOP, RACK_BOTTOM = 3.85, -0.45
SPOTS = [-1.05, 0.0, 1.05]
COUNTER_Y = -1.9
SHELF_Y = -3.55
JAR_H = 80
JAR_K = 1.3  # jars are drawn a third larger, so they read at a small window
JAR_HALF = JAR_H * JAR_K / 200  # a jar's centre above the board it stands on


def jar(kind, content, label, lid):
    s = Svg(60, JAR_H)
    s.shadow(30, 77, 26, 3)
    if kind == 0:  # round jar
        s.rect(6, 26, 48, 50, 16, "glass", shades=[s_rect(10, 38, 40, 34, 12, base(content)),
                                                   s_rect(12, 46, 36, 14, 3, base(label))])
        s.rect(10, 14, 40, 14, 5, lid, shades=[s_rect(10, 22, 40, 6, 0, shade(lid))])
    elif kind == 1:  # square jar
        s.rect(8, 22, 44, 54, 5, "glass", shades=[s_rect(12, 32, 36, 40, 3, base(content)),
                                                  s_rect(12, 44, 36, 14, 2, base(label))])
        s.rect(12, 10, 36, 14, 4, lid, shades=[s_rect(12, 18, 36, 6, 0, shade(lid))])
    else:  # tall jar
        s.rect(14, 14, 32, 62, 10, "glass", shades=[s_rect(18, 26, 24, 46, 8, base(content)),
                                                    s_rect(18, 40, 24, 12, 2, base(label))])
        s.rect(16, 2, 28, 14, 5, lid, shades=[s_rect(16, 10, 28, 6, 0, shade(lid))])
    if content in ("leaf", "green", "lime"):
        for x, y in [(20, 64), (34, 58), (42, 68), (26, 70)]:
            s.fcircle(x, y, 3, shade(content))
    return s


def rack_back():
    w, h = 380, round((RACK_TOP - RACK_BOTTOM) * 100)  # world x -1.9 .. 1.9
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 10, "oak")
    s.frect(20, 20, w - 40, h - 40, 4, shade("oak"))
    for y in RAILS:
        py = (RACK_TOP - y) * 100
        s.rect(14, py, w - 28, 16, 3, "wood")
    return s


def rail_front(badge):
    """The brass rail of one row; an enamel badge at each end shows the colour of the spices it holds."""
    s = Svg(380, 30)
    s.rect(10, 6, 360, 10, 5, "brass", shades=[s_rect(10, 11, 360, 5, 0, shade("brass"))])
    for x in (14, 366):
        s.rect(x - 6, 2, 12, 24, 4, "oak")
    for x in (42, 338):
        s.circle(x, 11, 11, "brass")
        s.fcircle(x, 11, 7, base(badge))
    return s


def background():
    s = room("cream", "terracotta", floor_y=-4.2, pattern="tiles", skirting=None, accent="#eddcc2")
    cy = (5 - COUNTER_Y) * 100
    # counter with an open shelf under it
    s.rect(800 - 300, cy, 600, 34, 6, "stone", shades=[s_rect(800 - 300, cy + 20, 600, 14, 0, shade("stone"))])
    s.rect(800 - 290, cy + 34, 580, 1000 - cy - 34, 0, "teal")
    s.frect(800 - 270, cy + 54, 540, (5 - SHELF_Y) * 100 - cy - 54, 6, shade("teal"))
    sy = (5 - SHELF_Y) * 100
    s.rect(800 - 280, sy, 560, 20, 4, "wood")
    s.frect(800 - 270, sy + 20, 540, 1000 - sy - 20, 0, shade("teal"))
    # stove far left, window with herbs far right
    s.rect(40, 500, 320, 34, 6, "ink")
    for x in (110, 270):
        s.ellipse(x, 500, 60, 10, "grey")
    s.rect(80, 400, 160, 100, 20, "red", shades=[s_rect(80, 400, 160, 22, 0, shade("red"))])
    s.rect(1260, 160, 260, 260, 10, "white")
    s.frect(1276, 176, 228, 228, 6, "sky")
    for x in (1300, 1380, 1460):
        s.rect(x - 20, 380, 40, 40, 6, "terracotta")
        s.circle(x, 360, 26, "leaf")
    return s


SPICES = [  # name, family (0 red, 1 green, 2 yellow), jar shape, content, label, lid
    ("Paprika", 0, 0, "red", "white", "walnut"),
    ("Chili", 0, 0, "coral", "butter", "walnut"),
    ("Cinnamon", 0, 0, "brown", "cream", "walnut"),
    ("Basil", 1, 1, "leaf", "white", "metal"),
    ("Oregano", 1, 1, "green", "butter", "metal"),
    ("Parsley", 1, 1, "lime", "cream", "metal"),
    ("Curry", 2, 2, "yellow", "white", "coral"),
    ("Turmeric", 2, 2, "orange", "cream", "coral"),
    ("Ginger", 2, 2, "butter", "white", "coral"),
]
STARTS = [(-2.1, COUNTER_Y), (-1.0, SHELF_Y), (0.55, COUNTER_Y), (1.95, SHELF_Y), (-0.35, COUNTER_Y),
          (0.3, SHELF_Y), (1.6, COUNTER_Y), (-1.95, SHELF_Y), (-1.2, COUNTER_Y)]


def build():
    L = Level(13, "Spices", "a kitchen spice rack", "evening")
    L.summary = "group sort by jar family, by rows or by columns (two options), front rails, physics falls"
    L.sprite("background", background())
    L.sprite("rack_back", rack_back())
    badges = ["red", "leaf", "yellow"]
    for i, b in enumerate(badges):
        L.sprite(f"rack_rail_{b}", rail_front(b))
    for name, fam, shape, content, label, lid in SPICES:
        L.sprite("jar_" + name.lower(), jar(shape, content, label, lid).scaled(JAR_K))
    L.deco("Background", "background", 0, 0, ORDER_BG,
           note="cream kitchen tiles, stone counter (top y −1.9) with an open teal shelf under it (board top y −3.55), stove and herb window at the sides")
    L.deco("SpiceRackBack", "rack_back", 0, (RACK_TOP + RACK_BOTTOM) / 2, ORDER_BACK,
           note="oak rack, boards with tops at y " + ", ".join(f"{y:g}" for y in RAILS))
    for i, y in enumerate(RAILS):
        L.deco(f"Rail{i}", f"rack_rail_{badges[i]}", 0, round(y + 0.32, 2), ORDER_FRONT,
               note=f"brass guard rail across the jars' lower half, a {badges[i]} enamel badge at each end")
    L.collider("Counter", 0, COUNTER_Y - 0.17, 6, 0.34, "counter top y −1.9")
    L.collider("LowerShelf", 0, SHELF_Y - 0.1, 5.6, 0.2, "open shelf y −3.55")
    rows = []
    family = ["round jars with wooden lids", "square jars with metal lids", "tall jars with coral lids"]
    for r, y in enumerate(RAILS):
        # the lighter patches where this row's jars stood out of the light: their shape tells the family
        patch = f"patch_{['round', 'square', 'tall'][r]}"
        L.sprite(patch, jar(r, "glass", "glass", "glass").scaled(JAR_K).silhouette("#d9a877", 0.9))
        row = []
        for c, x in enumerate(SPOTS):
            n = f"Rack{r}{c}"
            row.append(n)
            L.place(n, "CorrectPosition", x, round(y + JAR_HALF, 2), 0.4, family[r], patch,
                    note=f"row {r}; marker: an unfaded patch in the shape of the {family[r][:-1]}")
        rows.append(row)
    for k, ((name, fam, shape, content, label, lid), (sx, sy)) in enumerate(zip(SPICES, STARTS)):
        r, c = fam, k % 3
        spots = rows[fam] + [n for i, row in enumerate(rows) if i != fam for n in row]
        L.obj(name, "jar_" + name.lower(), sx, round(sy + JAR_HALF, 2), 0, spots, sort_index=fam,
              solved=(SPOTS[c], round(RAILS[r] + JAR_HALF, 2), 0), order=ORDER_PLACED_BEHIND,
              note="falls (fall box 0.62 × 0.91, offset (0, −0.05)); `hardCorrectPosSortIndex` −30")
        o = L.objs[-1]
        o["fall"] = (0.62, 0.91, 0, -0.05)
        o["pickup"] = {"hardCorrectPosSortIndex": ORDER_PLACED_BEHIND}
    L.picture = ("A cosy cream-tiled kitchen in the evening. On the wall hangs an oak spice rack with three bare boards, "
                 "each with a brass guard rail. Nine spice jars stand scattered on the stone counter and on the open "
                 "shelf below it: three round jars with wooden lids holding reds and browns, three square jars with "
                 "metal lids holding green herbs, three tall jars with coral lids holding yellow and orange powders.")
    L.goal = ("Fill the spice rack so that the families stay together: one family to a board, as the lighter patches "
              "suggest, or one family to a column.")
    L.mechanics = [
        "Nine plain `CorrectPosition` spots (three per row); every jar may take any free spot (its family's row listed "
        "first). Jar shape, lid and contents agree within a family (`sortIndex` 0 round, 1 square, 2 tall).",
        "Each spot's marker is an unfaded patch on the rack back (−50) in the outline of its row's jar shape, the "
        "trace of where such jars always stood; the rail of each row carries enamel badges in its family's colour "
        "(red, green, yellow).",
        "Sorting orders: placed jars at −30 behind the brass rails (−20).",
        "`RigidbodyObject`: a jar let go away from a free spot falls to the counter or the lower shelf (the rack "
        "boards have no colliders). "
        "Falling jars keep `moveOnGround` false; a placed jar becomes a child of its spot and is pulled onto it "
        "(`setPositionParent`, `MoveCorrectPickupObjectsToLocalZero`). `allowPlaceOnPlacedPosition` false: a jar let go "
        "on a taken spot falls instead of pushing the other jar out into the air.",
    ]
    L.win = [
        "Two options (`separateConditions` true, `starsCount` 2), each a `WinOnGroupSort` over all nine jars: "
        "**\"rows\"** with the three boards as groups (Rack00–02, Rack10–12, Rack20–22), **\"columns\"** with the "
        "three columns (Rack00/10/20, Rack01/11/21, Rack02/12/22). A group counts only when all its spots are full "
        "and hold one family, whichever family, so nothing is won before all nine jars stand on the rack.",
        "The frame's `WinOnCorrectPosition` stays for its climbing notes and is not a win condition of the level.",
    ]
    L.difficulty = ("Nine objects in free order; the patches lead to the rows, and the second star asks the player "
                    "to see that columns are just as tidy. Small spots demand fairly precise drops (threshold 0.4).")
    L.scene = {"falls": None, "camera": "#FFF4E0"}
    return L
