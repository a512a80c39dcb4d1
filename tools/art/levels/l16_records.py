"""Level 16: records back into their sleeves, matched by the label's picture or by its colour (two options)."""

import math

from common import room, window
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, pd, s_circle, s_ellipse, s_path, s_rect, shade

COLS = [-1.6, 0.0, 1.6]
ROWS = [2.15, -0.05]  # sleeve centres
SLEEVE = 126
DISC = 110
DISC_UP = 0.75  # disc centre above sleeve centre when filed: the label still shows above the sleeve
CAB_Y = -2.55
FLOOR_Y = -4.1


def motif(s, kind, cx, cy, r, ground="navy"):
    """The picture shared by a sleeve and its disc's label (r = size of the picture, ground = what it is drawn on)."""
    if kind == "sun":
        for i in range(8):
            a = math.radians(i * 45)
            s.fpath(pd([(cx + math.cos(a - 0.2) * r * 0.55, cy + math.sin(a - 0.2) * r * 0.55),
                        (cx + math.cos(a) * r * 0.95, cy + math.sin(a) * r * 0.95),
                        (cx + math.cos(a + 0.2) * r * 0.55, cy + math.sin(a + 0.2) * r * 0.55)]), "yellow")
        s.fcircle(cx, cy, r * 0.5, "yellow")
    elif kind == "moon":
        s.fcircle(cx, cy, r * 0.6, "cream")
        s.fcircle(cx + r * 0.28, cy - r * 0.18, r * 0.5, ground)
        s.fcircle(cx + r * 0.6, cy + r * 0.5, r * 0.1, "cream")
    elif kind == "waves":
        for i, c in enumerate(["sky", "white", "sky"]):
            y = cy - r * 0.4 + i * r * 0.4
            s.stroke(f"M{cx - r * 0.85} {y} Q{cx - r * 0.42} {y - r * 0.3} {cx} {y} Q{cx + r * 0.42} {y + r * 0.3} {cx + r * 0.85} {y}",
                     color=c, w=max(3, r * 0.16))
    elif kind == "flower":
        for i in range(5):
            a = math.radians(i * 72 - 90)
            s.fcircle(cx + math.cos(a) * r * 0.45, cy + math.sin(a) * r * 0.45, r * 0.32, "white")
        s.fcircle(cx, cy, r * 0.28, "yellow")
    elif kind == "stars":
        for dx, dy, k in [(-0.4, -0.3, 0.45), (0.35, -0.1, 0.35), (-0.05, 0.45, 0.3)]:
            x, y, rr = cx + dx * r, cy + dy * r, k * r
            pts = []
            for i in range(10):
                q = rr if i % 2 == 0 else rr * 0.45
                a = math.radians(-90 + i * 36)
                pts.append((x + q * math.cos(a), y + q * math.sin(a)))
            s.fpath(pd(pts), "butter")
    elif kind == "leaf":
        s.fpath(f"M{cx - r * 0.7} {cy + r * 0.6} Q{cx - r * 0.6} {cy - r * 0.7} {cx + r * 0.7} {cy - r * 0.6} "
                f"Q{cx + r * 0.6} {cy + r * 0.7} {cx - r * 0.7} {cy + r * 0.6} Z", "lime")
        s.stroke(f"M{cx - r * 0.6} {cy + r * 0.5} L{cx + r * 0.5} {cy - r * 0.5}", color="leaf", w=max(2, r * 0.08))


ALBUMS = [  # name, motif, sleeve colour
    ("Sun", "sun", "orange"), ("Moon", "moon", "navy"), ("Waves", "waves", "teal"),
    ("Flower", "flower", "pink"), ("Stars", "stars", "purple"), ("Leaf", "leaf", "green"),
]


def sleeve(kind, c):
    s = Svg(SLEEVE, SLEEVE)
    s.rect(3, 3, SLEEVE - 6, SLEEVE - 6, 4, c, shades=[s_rect(SLEEVE - 20, 5, 14, SLEEVE - 10, 0, shade(c))])
    motif(s, kind, SLEEVE / 2 - 4, SLEEVE / 2 + 6, 38, ground=c)
    s.frect(14, 12, 50, 8, 3, "#ffffff", 0.7)
    s.frect(14, 24, 30, 6, 3, "#ffffff", 0.5)
    return s


def disc(kind, c):
    """A record whose label shows its own album's picture on the colour of the next album's sleeve."""
    s = Svg(DISC, DISC)
    r = DISC / 2
    s.circle(r, r, r - 3, "ink", shades=[s_circle(r, r, r - 14, "#5a5058"), s_circle(r, r, r - 18, base("ink")),
                                          s_circle(r, r, r - 28, "#5a5058"), s_circle(r, r, r - 31, base("ink")),
                                          s_path(f"M{r - 36} {r - 30} Q{r - 20} {r - 44} {r} {r - 46} L{r} {r - 40} Q{r - 18} {r - 38} {r - 30} {r - 26} Z", "#ffffff", 0.25)])
    s.circle(r, r, 25, c)
    motif(s, kind, r, r, 17, ground=c)
    s.fcircle(r, r, 3, "ink")
    return s


def shelf():
    w, h = 520, 500  # world x -2.6 .. 2.6, y -1.15 .. 3.85
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 10, "walnut")
    s.frect(20, 20, w - 40, h - 40, 4, shade("walnut"))
    for cy in ROWS:
        ly = (3.85 - (cy - 0.63)) * 100
        s.rect(12, ly, w - 24, 22, 4, "oak", shades=[s_rect(12, ly + 12, w - 24, 10, 0, shade("oak"))])
    return s


def cabinet():
    s = Svg(300, 160)
    s.rect(4, 4, 292, 152, 10, "oak", shades=[s_rect(18, 30, 126, 112, 6, shade("oak")), s_rect(156, 30, 126, 112, 6, shade("oak"))])
    s.rect(2, 0, 296, 18, 6, "walnut")
    return s


def turntable():
    s = Svg(220, 60)
    s.rect(4, 20, 212, 36, 8, "cream", shades=[s_rect(4, 42, 212, 14, 0, shade("cream"))])
    s.ellipse(90, 20, 80, 10, "ink")
    s.rect(176, 6, 10, 20, 3, "metal")
    s.stroke("M181 8 L150 16", color="metal", w=5)
    s.fcircle(30, 40, 5, "coral")
    return s


def background():
    s = room("peach", "walnut", floor_y=-2.9, pattern="diamonds", accent="#f9e6d6")
    window(s, 130, 180, 260, 320, sky="navy")
    s.fcircle(1330, 260, 110, "butter", 0.5)
    s.rect(1250, 640, 160, 30, 6, "ink")  # speaker far right
    s.rect(1260, 380, 140, 260, 14, "ink", shades=[s_circle(1330, 460, 40, "grey"), s_circle(1330, 570, 46, "grey")])
    s.fellipse(800, 900, 380, 60, "coral")
    s.fellipse(800, 900, 320, 46, "butter", 0.5)
    return s


def build():
    L = Level(16, "Records", "a record shelf and a turntable", "evening")
    L.summary = "each sleeve takes one disc, matched by label picture or label colour (two options); front edges; physics falls"
    L.sprite("background", background())
    L.sprite("record_shelf", shelf())
    L.sprite("cabinet", cabinet())
    L.sprite("turntable", turntable())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="peach wall, night window far left, speaker far right, round rug")
    L.deco("RecordShelf", "record_shelf", 0, 1.35, ORDER_BACK, note="walnut shelf with two ledges; sleeves stand on them")
    L.deco("Cabinet", "cabinet", -1.05, CAB_Y - 0.8, ORDER_BACK, note="low cabinet, top y −2.55")
    L.deco("Turntable", "turntable", -1.05, CAB_Y + 0.3, ORDER_BACK, note="turntable on the cabinet")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("CabinetTop", -1.05, CAB_Y - 0.1, 3.0, 0.2, "cabinet top y −2.55")
    for r, cy in enumerate(ROWS):
        L.collider(f"Ledge{r}", 0, cy - 0.74, 5.0, 0.22, f"ledge under row {r}, top y {cy - 0.63:.2f}")
    k = 0
    for r, cy in enumerate(ROWS):
        for c, cx in enumerate(COLS):
            name, kind, col = ALBUMS[k]
            L.sprite(f"sleeve_{kind}", sleeve(kind, col))
            L.deco(f"Sleeve{name}", f"sleeve_{kind}", cx, cy, ORDER_FRONT, note=f"{col} sleeve with a {kind} picture; static")
            L.place(f"In{name}Sleeve", "CorrectPosition", cx, cy + DISC_UP, 0.45, f"{name}Disc",
                    note="the disc stands in the sleeve, its label showing above the sleeve edge")
            k += 1
    starts = [(0.85, FLOOR_Y + 0.55), (-1.2, CAB_Y + 0.5 + 0.55 - 0.25), (2.0, FLOOR_Y + 0.55),
              (-2.05, FLOOR_Y + 0.55), (-0.55, FLOOR_Y + 0.55), (1.45, -3.2)]
    order = [3, 0, 5, 1, 4, 2]  # which album's disc starts where (mixed up)
    for j, (name, kind, col) in enumerate(ALBUMS):
        label = ALBUMS[(j + 1) % len(ALBUMS)][2]
        L.sprite(f"disc_{kind}", disc(kind, label))
        sx, sy = starts[order.index(j)]
        r, c = divmod(j, 3)
        own = f"In{name}Sleeve"
        L.obj(f"{name}Disc", f"disc_{kind}", sx, sy, 0, [own] + [f"In{n}Sleeve" for n, _, _ in ALBUMS if f"In{n}Sleeve" != own],
              solved=(COLS[c], ROWS[r] + DISC_UP, 0), order=ORDER_PLACED_BEHIND,
              note="`hardCorrectPosSortIndex` −30; falls with a box (0.9 × 0.9) so it does not roll")
        o = L.objs[-1]
        o["fall"] = (0.9, 0.9, 0, 0)
        o["pickup"] = {"hardCorrectPosSortIndex": ORDER_PLACED_BEHIND}
    L.picture = ("A peach living room at night. A walnut record shelf shows six record sleeves on two ledges, each with "
                 "its own picture: an orange sun, a navy moon, teal waves, a pink flower, purple stars, a green leaf. "
                 "All the sleeves are empty. Six black records lie on the floor, on the rug and on the turntable "
                 "cabinet; each record's round label shows a small picture of one sleeve on the colour of another.")
    L.goal = ("File every record in a sleeve that matches its label: by the picture on the label, or by the label's "
              "colour.")
    L.mechanics = [
        "Six plain `CorrectPosition` places, one behind each sleeve; every disc may go into any free sleeve (its "
        "own listed first). A disc let go over a taken sleeve is not taken: it falls onto the ledge or the floor.",
        "Per-pair rule, two ways: every disc in the sleeve whose picture its label repeats, or every disc in the "
        "sleeve whose colour its label shows. The label colours run one album on (the sun's label is navy like the "
        "moon sleeve, the moon's teal, the waves' pink, the flower's purple, the stars' green, the leaf's orange), "
        "so the two pairings share no disc and a room half filed one way and half the other wins neither.",
        "Front edges: the sleeves are static sprites at −20, placed discs are drawn at −30, so a filed disc shows its label "
        "above the sleeve and its lower half is hidden.",
        "`RigidbodyObject` with a box fall shape (a round collider would roll away) and `freezeRotation`; falling "
        "discs keep `moveOnGround` false, a filed disc becomes a child of its place and is pulled onto it "
        "(`setPositionParent`, `MoveCorrectPickupObjectsToLocalZero`).",
    ]
    L.win = ["`WinOnCustomCorrectItemInPosition` (`Rules/Pairs`, key \"main\") with the six pairs disc → sleeve of its "
             "picture.",
             "`WinOnCustomCorrectItemInPosition` (`Rules/Colours`, key \"colour\") with the six pairs disc → sleeve of "
             "its label colour.",
             "`separateConditions` true: either one wins (two stars). The frame's `WinOnCorrectPosition` stays for its "
             "climbing notes and is not a win condition of the level."]
    L.difficulty = ("The player must compare small labels with the sleeves; a disc filed in the wrong sleeve is "
                    "only found out when all six are in, so matching by eye pays. The second star asks the player "
                    "to notice that the labels carry a colour as well as a picture.")
    L.scene = {"falls": None, "camera": "#F6D9C4"}
    return L
