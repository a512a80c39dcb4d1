"""Level 15: shopping back into an open fridge; every kind of food has the one part of the fridge it fits."""

from common import room
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

TOP_Y, MID_Y = 2.75, 0.95  # top surfaces of the glass shelves
TOP_SPOTS = [-1.85, -0.75, 0.35]
MID_SPOTS = [-1.45, 0.2]
DOOR_X = 1.78
BINS = [2.55, 0.95, -0.65]  # bin bottoms on the door
CRISPER = (-0.75, -0.35)
FLOOR_Y = -4.1


def stand(w, h, H):
    return Svg(w, H), H - h


def jam():
    s, t = stand(60, 64, 70)
    s.shadow(30, 67, 26, 3)
    s.rect(8, t + 16, 44, 46, 12, "glass", shades=[s_rect(12, t + 24, 36, 34, 10, "red"), s_rect(14, t + 32, 32, 12, 2, "white")])
    s.rect(10, t + 4, 40, 14, 4, "pink", shades=[s_rect(10, t + 12, 40, 6, 0, shade("pink"))])
    return s


def butter():
    s, t = stand(90, 44, 70)
    s.shadow(45, 67, 40, 3)
    s.rect(6, t + 26, 78, 16, 4, "white")
    s.path(f"M12 {t + 28} Q14 {t + 4} 45 {t + 4} Q76 {t + 4} 78 {t + 28} Z", "sky", shades=[s_path(f"M50 {t + 6} Q76 {t + 6} 78 {t + 28} H56 Z", shade("sky"))])
    s.ellipse(45, t + 6, 8, 4, "white")
    return s


def cheese():
    s, t = stand(90, 56, 70)
    s.shadow(45, 67, 40, 3)
    s.path(f"M6 {t + 52} V{t + 24} L80 {t + 4} L84 {t + 24} V{t + 52} Z", "yellow",
           shades=[s_path(f"M6 {t + 24} L80 {t + 4} L84 {t + 24} Z", "butter"), s_circle(24, t + 38, 6, shade("yellow")),
                   s_circle(52, t + 42, 8, shade("yellow")), s_circle(70, t + 32, 4, shade("yellow"))])
    return s


def cake():
    s, t = stand(100, 84, 90)
    s.shadow(50, 87, 46, 3)
    s.ellipse(50, t + 78, 48, 7, "white")
    s.rect(10, t + 30, 80, 46, 8, "pink", shades=[s_rect(10, t + 50, 80, 8, 0, "cream"), s_rect(70, t + 30, 20, 46, 0, shade("pink"))])
    s.path(f"M10 {t + 40} Q10 {t + 26} 26 {t + 26} H74 Q90 {t + 26} 90 {t + 40} Q80 {t + 46} 70 {t + 38} Q60 {t + 48} 50 {t + 38} Q40 {t + 48} 30 {t + 38} Q20 {t + 46} 10 {t + 40} Z", "white")
    s.circle(50, t + 16, 10, "red")
    s.stroke(f"M50 {t + 6} Q54 {t + 0} 60 {t + 2}", color="leaf", w=3)
    return s


def eggs():
    s, t = stand(120, 50, 90)
    s.shadow(60, 87, 56, 3)
    for x in (22, 46, 70, 94):
        s.ellipse(x + 2, t + 16, 11, 14, "cream")
    s.path(f"M4 {t + 22} H116 L110 {t + 48} H10 Z", "khaki", shades=[s_rect(10, t + 34, 100, 6, 0, shade("khaki"))])
    return s


def bottle(kind):
    s, t = stand(56, 96, 100)
    s.shadow(28, 97, 24, 3)
    if kind == "milk":
        s.path(f"M8 {t + 30} L18 {t + 10} H38 L48 {t + 30} V{t + 94} H8 Z", "white",
               shades=[s_rect(8, t + 48, 40, 26, 0, "sky"), s_path(f"M36 {t + 10} H38 L48 {t + 30} V{t + 94} H38 Z", shade("white"))])
        s.rect(18, t + 2, 20, 10, 3, "blue")
    elif kind == "juice":
        s.rect(10, t + 24, 36, 70, 8, "orange", shades=[s_rect(16, t + 44, 24, 24, 4, "yellow"), s_rect(36, t + 28, 8, 62, 3, shade("orange"))])
        s.path(f"M18 {t + 26} L22 {t + 8} H34 L38 {t + 26} Z", "orange")
        s.rect(21, t + 2, 14, 8, 3, "leaf")
    else:
        s.rect(12, t + 22, 32, 72, 12, "glass", shades=[s_rect(12, t + 44, 32, 20, 0, "sky"), s_rect(32, t + 28, 8, 60, 3, shade("glass"))])
        s.path(f"M20 {t + 24} L23 {t + 8} H33 L36 {t + 24} Z", "glass")
        s.rect(22, t + 2, 12, 8, 3, "blue")
    return s


def veg(kind):
    s = Svg(160, 80)
    if kind == "carrot":
        s.path("M20 70 L44 18 Q54 14 58 22 Z", "orange")
        for dx in (-8, 0, 8):
            s.path(f"M{50 + dx} 20 Q{46 + dx * 2} 4 {52 + dx * 2} 2 Q{54 + dx} 12 {52 + dx} 20 Z", "leaf")
    elif kind == "lettuce":
        s.circle(80, 50, 28, "lime", shades=[s_path("M80 24 Q70 50 80 76 Q90 50 80 24 Z", shade("lime"))])
        s.path("M54 44 Q50 22 70 20 Q80 6 92 20 Q112 22 106 44 Q94 30 80 34 Q66 30 54 44 Z", "green")
    else:
        s.circle(120, 54, 22, "red", shades=[s_circle(126, 60, 12, shade("red"))])
        s.path("M110 32 L120 40 L130 32 L124 30 L120 34 L116 30 Z", "leaf")
    return s


def fridge_back():
    w, h = 500, 600  # world x -2.5 .. 2.5, y -2.1 .. 3.9
    s = Svg(w, h)
    s.rect(2, 2, 352, h - 4, 18, "white")  # cabinet
    s.frect(16, 16, 324, h - 120, 10, "#eef6f7")  # inside
    s.fpath("M120 16 H240 L260 480 H100 Z", "#ffffff", 0.5)
    for y in (TOP_Y, MID_Y):
        py = (3.9 - y) * 100
        s.rect(12, py, 332, 12, 4, "glass", shades=[s_rect(12, py + 8, 332, 4, 0, shade("glass"))])
    s.rect(16, (3.9 - 3.7) * 100, 80, 14, 6, "butter")  # light
    s.rect(8, h - 100, 340, 96, 14, "stone")  # bottom plinth
    s.frect(30, h - 70, 300, 10, 5, shade("stone"))
    # the open door, seen from inside
    s.path(f"M356 10 L496 0 V{h} L356 {h - 10} Z", "white", shades=[s_path(f"M372 24 L482 16 V{h - 16} L372 {h - 24} Z", "#eef6f7")])
    return s


def crisper_front():
    s = Svg(330, 130)
    s.rect(4, 4, 322, 122, 12, "glass", shades=[s_rect(4, 4, 322, 16, 0, "#ffffff", 0.6),
                                                 s_path(bottom_rr(4, 96, 322, 30, 12), shade("glass"))])
    s.rect(125, 24, 80, 14, 7, "white")
    return s


def door_bin():
    s = Svg(130, 40)
    s.rect(4, 4, 122, 32, 8, "sky", shades=[s_rect(4, 4, 122, 10, 0, "#ffffff", 0.5)])
    return s


def bag_back():
    s = Svg(130, 50)
    s.path("M10 4 H120 L118 46 H12 Z", shade("khaki"))
    return s


def bag_front():
    s = Svg(140, 100)
    s.shadow(70, 96, 66, 4)
    s.path("M8 6 H132 L124 94 H16 Z", "khaki", shades=[s_path("M96 6 H132 L124 94 H100 Z", shade("khaki"))])
    s.path("M8 6 H132 L130 20 H10 Z", shade("khaki"))
    return s


def background():
    s = room("mint", "stone", floor_y=-2.3, pattern="tiles", skirting=None, accent="#c9e0d0")
    s.rect(1220, 300, 300, 30, 6, "oak")
    for x, c in [(1240, "coral"), (1310, "teal"), (1380, "yellow"), (1450, "pink")]:
        s.rect(x, 220, 50, 80, 8, "white", shades=[s_rect(x, 250, 50, 30, 0, base(c))])
    s.rect(60, 460, 340, 40, 8, "stone")
    s.rect(70, 500, 320, 420, 6, "teal", shades=[s_rect(86, 520, 140, 380, 6, shade("teal")), s_rect(236, 520, 140, 380, 6, shade("teal"))])
    return s


ITEMS = [  # name, sprite, painter, places kind, solved (x, y), start (x, y), front-edge
    # in the left bag: cheese and eggs, the lettuce peeking out at its side, the butter on top
    ("Jam", "jam", jam, "top", (TOP_SPOTS[0], TOP_Y + 0.35), (1.25, -2.95), False),
    ("Cheese", "cheese", cheese, "top", (TOP_SPOTS[2], TOP_Y + 0.35), (-1.75, -2.95), False),
    ("Butter", "butter", butter, "top", (TOP_SPOTS[1], TOP_Y + 0.35), (-1.55, -2.62), False),
    ("Cake", "cake", cake, "mid", (MID_SPOTS[0], MID_Y + 0.45), (-0.05, FLOOR_Y + 0.45), False),
    ("Eggs", "egg_carton", eggs, "mid", (MID_SPOTS[1], MID_Y + 0.45), (-1.2, -3.02), False),
    ("Milk", "milk", lambda: bottle("milk"), "door", (DOOR_X, BINS[0] + 0.5), (1.65, -2.85), True),
    ("Juice", "juice", lambda: bottle("juice"), "door", (DOOR_X, BINS[1] + 0.5), (-2.2, FLOOR_Y + 0.5), True),
    ("Water", "water", lambda: bottle("water"), "door", (DOOR_X, BINS[2] + 0.5), (2.2, FLOOR_Y + 0.5), True),
    # the carrot sticks out of the right bag between the jam and the milk; each vegetable is drawn at its own
    # third of its canvas, so their nodes sit off their drawings
    ("Carrot", "carrot", lambda: veg("carrot"), "crisper", CRISPER, (1.8, -2.8), True),
    ("Lettuce", "lettuce", lambda: veg("lettuce"), "crisper", CRISPER, (-0.9, -3.05), True),
    ("Tomato", "tomato", lambda: veg("tomato"), "crisper", CRISPER, (0.02, -3.77), True),
]


def build():
    L = Level(15, "Fridge", "unpacking shopping into the fridge", "evening")
    L.summary = "places that fit by size, door bins and crisper behind front edges, collection, physics falls"
    L.layer_start = -45
    L.sprite("background", background())
    L.sprite("fridge_back", fridge_back())
    L.sprite("crisper_front", crisper_front())
    L.sprite("door_bin", door_bin())
    L.sprite("bag_back", bag_back())
    L.sprite("bag_front", bag_front())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="mint kitchen tiles, a shelf of jars and a cupboard at the sides")
    L.deco("Fridge", "fridge_back", 0, 0.9, ORDER_BACK,
           note="open white fridge x −2.5 … 1.06 with glass shelves (tops y 2.75 and 0.95) and its open door x 1.06 … 2.5")
    L.deco("CrisperFront", "crisper_front", -0.75, -1.05, ORDER_FRONT, note="glass crisper drawer front, top edge y −0.45")
    for i, y in enumerate(BINS):
        L.deco(f"DoorBin{i}", "door_bin", DOOR_X, y + 0.12, ORDER_FRONT, note=f"door bin lip; bottles stand on y {y}")
    for i, x in enumerate([-1.35, 1.3]):
        L.deco(f"Bag{i}Back", "bag_back", x, -3.05, ORDER_BACK, note="inside of a paper shopping bag")
        L.deco(f"Bag{i}Front", "bag_front", x, -3.55, ORDER_FRONT, note="paper bag front, rim at y −3.1")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("FridgeFloor", -0.72, -1.9, 3.56, 0.3, "fridge plinth top y −1.75")
    L.collider("TopShelf", -0.72, TOP_Y - 0.06, 3.3, 0.12, "glass shelf y 2.75")
    L.collider("MiddleShelf", -0.72, MID_Y - 0.06, 3.3, 0.12, "glass shelf y 0.95")
    for i, y in enumerate(BINS):
        L.collider(f"DoorBin{i}", DOOR_X, y - 0.05, 1.2, 0.1, "bin bottom")
    # every place shows a faint ghost of the food that goes there, so each part of the fridge says what it holds
    ghosts = {}
    for name, spr, painter, kind, *_ in ITEMS:
        ghosts.setdefault(kind, []).append((spr, painter()))
    for spr, drawing in ghosts["top"] + ghosts["mid"] + ghosts["door"]:
        L.sprite(spr + "_place", drawing.silhouette("#000000", 0.12))
    veg_ghost = Svg(ghosts["crisper"][0][1].w, ghosts["crisper"][0][1].h)
    for _, drawing in ghosts["crisper"]:
        veg_ghost.els += drawing.silhouette("#000000", 0.12).els
    L.sprite("crisper_place", veg_ghost)
    top_ghosts = ["jam_place", "butter_place", "cheese_place"]
    for i, x in enumerate(TOP_SPOTS):
        L.place(f"Top{i}", "CorrectPosition", x, TOP_Y + 0.35, 0.45, "Jam, Butter or Cheese", top_ghosts[i],
                note="top shelf: low space, fits the small things (all 0.7 tall sprites)")
    for i, x in enumerate(MID_SPOTS):
        L.place(f"Middle{i}", "CorrectPosition", x, MID_Y + 0.45, 0.5, "Cake or Eggs", ["cake_place", "egg_carton_place"][i],
                note="middle shelf (0.9 tall sprites)")
    for i, y in enumerate(BINS):
        L.place(f"Bin{i}", "CorrectPosition", DOOR_X, y + 0.5, 0.45, "Milk, Juice or Water", ["milk_place", "juice_place", "water_place"][i],
                note="door bin (1.0 tall sprites), drawn behind the bin lip")
    L.place("Crisper", "CorrectPositionCollection", CRISPER[0], CRISPER[1], 0.7, "Carrot, Lettuce, Tomato", "crisper_place",
            note="one place for the three vegetables; each vegetable is drawn at its own third of a 1.6-wide sprite, so the three sit side by side")
    kinds = {"top": [f"Top{i}" for i in range(3)], "mid": ["Middle0", "Middle1"], "door": [f"Bin{i}" for i in range(3)],
             "crisper": ["Crisper"]}
    fall = {"Jam": (0.5, 0.6, 0, -0.03), "Butter": (0.78, 0.4, 0, -0.13), "Cheese": (0.78, 0.5, 0, -0.07),
            "Cake": (0.85, 0.8, 0, -0.03), "Eggs": (1.05, 0.45, 0, -0.2), "Milk": (0.42, 0.9, 0, -0.02),
            "Juice": (0.42, 0.9, 0, -0.02), "Water": (0.42, 0.9, 0, -0.02), "Carrot": (0.4, 0.66, -0.41, -0.04),
            "Lettuce": (0.56, 0.7, 0, -0.02), "Tomato": (0.42, 0.44, 0.4, -0.13)}

    def box(b):
        w, h, ox, oy = b
        return f"{w} × {h}, offset ({ox}, {oy})".replace("-", "−")

    for name, spr, painter, kind, (qx, qy), (sx, sy), behind in ITEMS:
        s = painter()
        L.sprite(spr, s)
        L.obj(name, spr, sx, sy, 0, kinds[kind], solved=(qx, qy, 0), order=ORDER_PLACED_BEHIND if behind else None,
              note=("`hardCorrectPosSortIndex` −30; " if behind else "") + f"falls (fall box {box(fall[name])})")
        o = L.objs[-1]
        o["fall"] = fall[name]
        if behind:
            o["pickup"] = {"hardCorrectPosSortIndex": ORDER_PLACED_BEHIND}
    L.extra.append(
        "**Sorting orders.** This level's `ObjectsLayer` uses startSortingOrder −45 so that food standing in the "
        "shopping bags is drawn behind the bag fronts (−20) at the start; held food is lifted to 12. Food placed in "
        "the door bins and the crisper carries `hardCorrectPosSortIndex` −30 (behind the lips); food on the open "
        "shelves keeps its layer order.")
    L.picture = ("A mint-tiled kitchen in the evening. A white fridge stands open and empty, its light on: a low top "
                 "shelf, a tall middle shelf, a glass crisper drawer at the bottom and three bins on the inside of the "
                 "open door. Two paper shopping bags stand on the floor with food peeking out, more food next to them: "
                 "jam, butter, a cheese wedge, a cake, a box of eggs, milk, juice, water, a carrot, a lettuce and a "
                 "tomato.")
    L.goal = "Unpack the shopping into the fridge: each kind of food goes where it fits and belongs."
    L.mechanics = [
        "Every place shows a faint ghost of one food that fits it; a `PlaceMarker` beside each single-object place hides "
        "the ghost while the place holds something, so a ghost never peeks out from behind another food.",
        "Plain `CorrectPosition` places grouped by part of the fridge: any small jar or dish on the top shelf, cake and "
        "eggs on the middle shelf, bottles in the door bins; the shapes of the spaces tell what fits.",
        "`CorrectPositionCollection` for the crisper: all three vegetables.",
        "Door bins and crisper have front edges (−20); food placed there is drawn at −30.",
        "`RigidbodyObject` on all food: a wrong drop falls onto a shelf, the fridge floor or the kitchen floor. "
        "Falling food keeps `moveOnGround` false; placed food becomes a child of its place and is pulled onto it "
        "(`setPositionParent`, `MoveCorrectPickupObjectsToLocalZero`), so the three vegetables meet on the crisper's "
        "node and fan out by their drawings. `allowPlaceOnPlacedPosition` false: food let go on a taken place "
        "falls instead of pushing the other out into the air.",
    ]
    L.win = ["`WinOnCorrectPosition` with all eleven objects."]
    L.difficulty = ("The largest level so far: eleven objects and four kinds of place without any markers; the player "
                    "reads the furniture (low shelf, tall shelf, bins, drawer) to find where each thing belongs.")
    L.scene = {"falls": None, "camera": "#D8EBDD"}
    return L
