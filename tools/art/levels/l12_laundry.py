"""Level 12: clean laundry folded into three piles of three: by colour (whites, colours, darks) or by kind (two options)."""

from common import room
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_MARKER, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

TABLE_Y = -0.8
PILES = [-1.65, 0.0, 1.65]
SLOT_H = 0.32
FOLD_H = 34
TAG_Y = 0.85  # the group tags hang on the wall above the piles
GROUPS = [("white", "cream", "sky"), ("red", "yellow", "green"), ("navy", "ink", "grey")]
FLOOR_Y = -4.1


def folded_tee(c):
    s = Svg(130, FOLD_H)
    s.rect(4, 3, 122, 28, 7, c, shades=[s_path(bottom_rr(4, 20, 122, 11, 7), shade(c)), s_rect(4, 3, 8, 28, 3, shade(c))])
    s.path("M52 3 Q65 14 78 3 Z", shade(c))
    return s


def folded_jeans(c):
    s = Svg(130, FOLD_H)
    s.rect(4, 3, 122, 28, 5, c, shades=[s_path(bottom_rr(4, 20, 122, 11, 5), shade(c))])
    s.stroke("M14 8 H116 M30 8 V26", color="brass", w=2)
    return s


def folded_towel(c, band):
    s = Svg(130, FOLD_H)
    s.rect(4, 3, 122, 28, 10, c, shades=[s_rect(4, 12, 122, 8, 0, base(band)), s_path(bottom_rr(4, 22, 122, 9, 10), shade(c))])
    return s


def crumpled(c, accent=None, kind="tee"):
    s = Svg(110, 64)
    s.shadow(55, 60, 50, 4)
    sh = [s_path("M62 20 Q88 14 98 34 Q102 52 80 56 Q68 58 62 50 Z", shade(c))]
    if accent:
        sh.append(s_rect(20, 30, 60, 8, 3, base(accent)))
    s.path("M6 44 Q2 24 26 20 Q38 6 58 12 Q84 4 98 24 Q108 42 96 52 Q82 62 58 58 Q30 64 14 58 Q6 54 6 44 Z", c, shades=sh)
    if kind == "tee":
        s.path("M34 20 Q44 30 54 18 L50 14 Q44 22 38 14 Z", shade(c))
    elif kind == "jeans":
        s.stroke("M24 40 Q40 34 56 44 M70 22 V40", color="brass", w=2)
    return s


def tag(colors):
    """A kraft card on a pin with three swatches: which colours this pile takes."""
    s = Svg(60, 76)
    s.circle(30, 8, 5, "red")
    s.stroke("M30 12 L30 20", color="grey", w=3)
    s.rect(6, 18, 48, 54, 6, "khaki", shades=[s_rect(6, 60, 48, 12, 0, shade("khaki"))])
    for i, c in enumerate(colors):
        s.rect(15, 24 + i * 15, 30, 11, 3, c)
    return s


def background():
    s = room("lilac", "stone", floor_y=-2.6, pattern="tiles", skirting=None, accent="#d3c5e0")
    # wall shelf with detergent and a plant
    sy = 330
    s.rect(800 - 250, sy, 500, 18, 4, "white")
    for x, c, h in [(590, "teal", 90), (650, "pink", 70), (960, "yellow", 80)]:
        s.rect(x, sy - h, 46, h, 8, c, shades=[s_rect(x + 8, sy - h + 20, 30, 24, 4, "white")])
    s.rect(1040, sy - 40, 50, 40, 6, "terracotta")
    s.circle(1065, sy - 56, 30, "leaf")
    # folding table (top y −0.8)
    ty = (5 - TABLE_Y) * 100
    s.rect(800 - 270, ty, 540, 30, 6, "wood", shades=[s_rect(800 - 270, ty + 18, 540, 12, 0, shade("wood"))])
    for x in (800 - 250, 800 + 226):
        s.rect(x, ty + 30, 24, 1000 - ty - 30, 4, "metal")
    # a washing machine far left, a drying rack far right (wide windows)
    s.rect(60, 520, 280, 360, 20, "white", shades=[s_rect(60, 520, 280, 60, 0, shade("white"))])
    s.circle(200, 720, 100, "metal", shades=[s_circle(200, 720, 74, "glass")])
    for x in (1290, 1350, 1410, 1470):
        s.line(x, 500, x, 880, color="metal", w=8)
    s.line(1270, 560, 1490, 560, color="metal", w=8)
    return s


def basket_front():
    s = Svg(260, 120)
    s.path("M6 8 H254 L236 116 H24 Z", "khaki", shades=[s_rect(14, 38, 232, 8, 0, shade("khaki")),
                                                       s_rect(20, 70, 220, 8, 0, shade("khaki"))])
    s.rect(2, 2, 256, 16, 6, "khaki")
    return s


def basket_back():
    s = Svg(260, 40)
    s.fellipse(130, 30, 124, 12, shade("khaki"))
    return s


CLOTHES = [  # name, colour group (0 whites, 1 colours, 2 darks), folded painter, crumpled args, start; each group
# holds one tee, one towel and one pair of trousers, so the piles can go by colour or by kind
    ("WhiteTee", 0, lambda: folded_tee("white"), ("white", None, "tee"), (-0.55, -2.45)),
    ("WhiteTowel", 0, lambda: folded_towel("white", "sky"), ("white", "sky", "towel"), (1.9, FLOOR_Y + 0.3)),
    ("SkyJeans", 0, lambda: folded_jeans("sky"), ("sky", None, "jeans"), (0.45, -2.5)),
    ("RedTee", 1, lambda: folded_tee("red"), ("red", None, "tee"), (0.0, -2.15)),
    ("YellowTrousers", 1, lambda: folded_jeans("yellow"), ("yellow", None, "jeans"), (-1.95, FLOOR_Y + 0.3)),
    ("GreenTowel", 1, lambda: folded_towel("green", "butter"), ("green", "butter", "towel"), (0.9, -2.2)),
    ("Jeans", 2, lambda: folded_jeans("navy"), ("navy", None, "jeans"), (-0.9, -2.2)),
    ("BlackTee", 2, lambda: folded_tee("ink"), ("ink", None, "tee"), (-0.85, FLOOR_Y + 0.3)),
    ("GreyTowel", 2, lambda: folded_towel("grey", "ink"), ("grey", "ink", "towel"), (0.85, FLOOR_Y + 0.3)),
]


def build():
    L = Level(12, "Laundry", "folding clean laundry into piles", "afternoon")
    L.summary = "stacks with a capacity, one pile per colour group (tags) or per kind (two options), sprite switch, physics falls"
    L.sprite("background", background())
    L.sprite("basket_front", basket_front())
    L.sprite("basket_back", basket_back())
    L.deco("Background", "background", 0, 0, ORDER_BG,
           note="lilac tiled laundry room, wall shelf with detergents, folding table (top y −0.8), washing machine and drying rack at the sides")
    L.deco("BasketBack", "basket_back", 0, -2.4, ORDER_BACK, note="inside rim of the laundry basket")
    L.deco("BasketFront", "basket_front", 0, -3.0, ORDER_FRONT, note="wicker basket front, rim at y −2.45")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("Table", 0, TABLE_Y - 0.15, 5.4, 0.3, "table top y −0.8")
    L.collider("Basket", 0, -3.05, 2.4, 1.1, "the basket body (top y −2.5), so clothes can lie on it")
    kinds = ["whites", "colours", "darks"]
    piles = ["Pile0", "Pile1", "Pile2"]
    for i, x in enumerate(PILES):
        slot_y = [TABLE_Y + FOLD_H / 200 + k * SLOT_H for k in range(3)]
        slots = ", ".join(f"({x}, {y:.2f})" for y in slot_y)
        L.sprite(f"tag_{kinds[i]}", tag(GROUPS[i]).scaled(1.5))
        L.deco(f"Tag{i}", f"tag_{kinds[i]}", x, TAG_Y, ORDER_MARKER,
               note=f"kraft tag with {', '.join(GROUPS[i])} swatches pinned to the wall above pile {i}")
        L.place(f"Pile{i}", "CorrectPositionCollectionStack", x, TABLE_Y + 0.4, 1.1, f"the three {kinds[i]}",
                note=f"`maxCount` 3; `stackPositions` = three child nodes at {slots}; `stacksCollection` = [Pile0, Pile1, "
                     f"Pile2]; `audioSource` plays `sfx/whoosh.wav` if a pile ever overflows")
        p = L.places[-1]
        p["fields"] = {"maxCount": 3, "stacksCollection": [f"Level/Places/{n}" for n in piles],
                       "stackPositions": [f"Level/Places/Pile{i}/Slot{k}" for k in range(3)],
                       "audioSource": ":SoundSource"}
        p["children"] = [{"name": f"Slot{k}", "position": [0, round(y - p["y"], 4)]} for k, y in enumerate(slot_y)]
        p["extra_components"] = [{"type": "SoundSource", "clip": "audio/sfx/whoosh.wav"}]
    counts = [0, 0, 0]
    solved_pile = {0: 0, 1: 1, 2: 2}
    for name, kind, fold, (c, acc, k), (sx, sy) in CLOTHES:
        n = "".join("_" + ch.lower() if ch.isupper() and i else ch.lower() for i, ch in enumerate(name))
        L.sprite(n + "_folded", fold())
        L.sprite(n + "_crumpled", crumpled(c, acc, k))
        p = solved_pile[kind]
        sl = counts[p]
        counts[p] += 1
        L.obj(name, n + "_crumpled", sx, sy, 0, [piles[kind]] + [q for q in piles if q != piles[kind]], sort_index=kind,
              solved=(PILES[p], TABLE_Y + FOLD_H / 200 + sl * SLOT_H, 0), solved_sprite=n + "_folded",
              order=15,
              note=f"`PickupObjectSpriteSwitch`: pickUp and incorrectPosSprite `{n}_crumpled`, correctPosSprite "
                   f"`{n}_folded`; falls (fall box 1.0 × 0.5; when folded the stack holds it still); "
                   "`moveOnGround` false (the pile lays it on its slot)")
        o = L.objs[-1]
        o["fall"] = (1.0, 0.5, 0, 0)
        o["switch"] = (n + "_crumpled", n + "_crumpled", n + "_folded")
        # The pile moves a garment onto its slot; no glide, no re-parenting.
        o["pickup"] = {"setPositionParent": False}
    L.picture = ("A lilac tiled laundry room. A wide folding table stands empty under a shelf of detergents; above "
                 "it three kraft tags are pinned to the wall, each with three colour swatches (white, cream, sky; red, "
                 "yellow, green; navy, black, grey). A wicker basket overflows with clean, crumpled laundry and more "
                 "lies on the floor: three tees (white, red, black), three towels (white with a sky stripe, green, "
                 "grey) and three pairs of trousers (light sky jeans, yellow, navy jeans).")
    L.goal = ("Fold the laundry into three neat piles on the table: whites, colours and darks, as the swatches on "
              "the tags show, or tees, towels and trousers.")
    L.mechanics = [
        "Three `CorrectPositionCollectionStack` piles of capacity 3 on the table; every garment may go on any pile "
        "(its own group's listed first), and the pile lays it on its next slot (folded). A fourth garment let go "
        "on a full pile pushes the bottom one out, so a mistake can be undone. `sortIndex` 0 whites, 1 colours, "
        "2 darks.",
        "Each colour group has one tee, one towel and one pair of trousers, so a pile of one colour group is never "
        "a pile of one kind: the two answers share no pile.",
        "`PickupObjectSpriteSwitch`: crumpled in the basket or in the hand, folded on a pile.",
        "`RigidbodyObject`: garments dropped elsewhere fall to the floor, onto the table or onto the basket. They "
        "keep `moveOnGround` false, since the pile itself moves a garment onto its slot.",
        "The stack sets sorting order 15 for a folded garment; nothing in this scene needs to be drawn over them. "
        "A folded garment cannot be picked up again except the bottom one of a pile (the stack's rule).",
    ]
    L.win = ["`WinOnCorrectSortStack` (`Rules/Sort`, key \"main\") over the three piles: checked once every pile "
             "is full, won when each holds one colour group.",
             "`WinOnCorrectSortByItems` (`Rules/Kind`, key \"kind\") over the same piles: checked once every pile is "
             "full, won when each holds exactly the three tees, the three towels or the three pairs of trousers.",
             "`separateConditions` true: either wins (two stars). The frame's `WinOnCorrectPosition` stays for its "
             "climbing notes and is not a win condition of the level."]
    L.difficulty = ("Judging groups by colour (sky counts as white, grey as dark) from the swatches on the tags; "
                    "a wrong garment shows only when the piles are full and nothing happens, so the player reads the "
                    "tags again. The second star asks the player to see the same nine pieces as three kinds.")
    L.scene = {"falls": None, "camera": "#E4D8EE"}
    return L
