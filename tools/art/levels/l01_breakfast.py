"""Level 1: breakfast tray, seen from above. Teaches the drag gesture."""

from level import ORDER_BACK, ORDER_BG, ORDER_MARKER, Level
from svgkit import Svg, bottom_rr, base, s_circle, s_ellipse, s_path, s_rect, shade


def background():
    s = Svg(1600, 1000)
    # table top: wide warm planks running left-right
    for i in range(9):
        y = i * 112 - 8
        s.frect(0, y, 1600, 112, 0, "wood" if i % 2 == 0 else "#dcae7c")
        s.frect(0, y + 108, 1600, 4, 0, shade("wood"))
    for x, y, r in [(240, 150, 10), (1330, 380, 12), (420, 860, 9), (1180, 760, 11), (90, 520, 8), (1500, 120, 9)]:
        s.fellipse(x, y, r * 2.2, r, shade("wood"))
    # side decor beyond the portrait frame: a folded napkin and a small jam jar
    s.rect(150, 600, 200, 200, 14, "rose", shades=[s_path("M150 700 H350 V786 A14 14 0 0 1 336 800 H164 A14 14 0 0 1 150 786 Z", shade("rose"))])
    s.line(150, 700, 350, 700, w=3)
    s.circle(1400, 640, 70, "red", shades=[s_circle(1410, 650, 52, shade("red"))])
    s.circle(1400, 640, 46, "cream")
    s.fcircle(1400, 640, 30, "#f6e2d0")
    return s


def placemat():
    s = Svg(460, 320)
    s.rect(6, 6, 448, 308, 28, "mint",
           shades=[s_rect(6 + i * 74, 8, 10, 304, 0, "#ffffff", 0.4) for i in range(1, 6)]
           + [s_path(bottom_rr(6, 288, 448, 26, 28), shade("mint"))])
    return s


def plate():
    s = Svg(150, 150)
    s.shadow(78, 80, 72, 70, 0.15)
    s.circle(75, 75, 70, "white", shades=[s_circle(75, 75, 52, shade("white"))])
    s.fcircle(75, 75, 48, base("white"))
    # a slice of toast with butter
    s.path("M42 70 Q40 40 66 40 Q76 30 90 38 Q112 40 108 66 L106 104 Q75 110 46 104 Z", "yellow",
           shades=[s_path("M50 72 Q50 50 68 50 Q78 42 90 48 Q102 52 98 70 L97 96 Q75 100 54 96 Z", "butter")])
    s.frect(62, 64, 26, 18, 5, "#fff6cf")
    return s


def mug():
    s = Svg(120, 96)
    s.shadow(52, 52, 46, 44, 0.15)
    s.rect(86, 34, 30, 26, 10, "coral")
    s.circle(48, 48, 44, "coral", shades=[s_circle(48, 48, 35, shade("coral"))])
    s.circle(48, 48, 33, "brown", shades=[s_circle(44, 44, 14, "#a7714f")])
    s.shine("M30 34 Q36 26 46 26 L46 30 Q38 30 34 37 Z", 0.5)
    return s


def steam():
    """Three soft wisps rising from the hot coffee, shown while the mug stands on its place."""
    s = Svg(90, 110)
    for x, op in [(24, 0.7), (45, 0.85), (66, 0.7)]:
        s.stroke(f"M{x} 104 C{x - 14} 84 {x + 14} 66 {x} 46 C{x - 12} 30 {x + 8} 18 {x} 6", color="#ffffff", w=9, op=op)
    return s


def bowl():
    s = Svg(124, 124)
    s.shadow(64, 66, 60, 58, 0.15)
    s.circle(62, 62, 58, "sky", shades=[s_circle(62, 62, 46, shade("sky"))])
    s.circle(62, 62, 44, "white", stroke=False, sil=False)
    for x, y in [(46, 48), (70, 44), (58, 62), (80, 66), (44, 74), (64, 82), (84, 50)]:
        s.circle(x, y, 9, "orange", shades=[s_circle(x + 2, y + 2, 5, shade("orange"))])
    return s


def glass():
    s = Svg(74, 74)
    s.shadow(39, 40, 35, 34, 0.15)
    s.circle(37, 37, 33, "glass", shades=[s_circle(37, 37, 25, "orange")])
    s.fcircle(37, 37, 18, "yellow", 0.6)
    s.shine("M22 20 Q30 12 40 12 L40 17 Q31 17 26 23 Z", 0.7)
    return s


def build():
    L = Level(1, "Breakfast", "a breakfast tray seen from above", "morning")
    L.summary = "plain slots with silhouettes, tutorial jump"
    L.sprite("background", background())
    L.sprite("placemat", placemat())
    objs = {"plate": plate(), "mug": mug(), "bowl": bowl(), "glass": glass()}
    for n, s in objs.items():
        L.sprite(n, s)
        L.sprite(n + "_place", s.silhouette(shade("mint")))
    L.sprite("steam", steam())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="warm wooden table top")
    L.deco("Placemat", "placemat", 0, 1.4, ORDER_BACK, note="striped mint placemat; the four places lie on it")

    L.place("PlatePlace", "CorrectPosition", -0.6, 1.35, 0.6, "Plate", "plate_place")
    L.place("BowlPlace", "CorrectPosition", 1.35, 0.75, 0.5, "Bowl", "bowl_place")
    L.place("MugPlace", "CorrectPosition", 1.3, 2.2, 0.45, "Mug", "mug_place")
    L.place("GlassPlace", "CorrectPosition", -1.7, 2.42, 0.4, "Glass", "glass_place")

    L.obj("Plate", "plate", 0.95, -2.9, 0, ["PlatePlace"], note="`TutorialItem` true: it shows its own placement")
    L.obj("Bowl", "bowl", -1.45, -1.55, 0, ["BowlPlace"])
    L.obj("Mug", "mug", -1.2, -3.6, 0, ["MugPlace"])
    L.obj("Glass", "glass", 1.55, -1.2, 0, ["GlassPlace"])

    L.picture = ("A warm wooden table seen from straight above. In the upper half lies a striped mint placemat with four "
                 "soft darker shapes on it: a big round plate, a bowl, a mug with its handle, a small glass. In the "
                 "lower half stand the plate with a slice of buttered toast, a blue bowl of cereal, a coral mug of "
                 "coffee and a glass of orange juice, pushed out of place.")
    L.goal = "Each thing on the table has a matching shape on the placemat: move it onto its shape."
    L.extra.append(
        "**Level script.** `SteamRule`: an `IsPlacedCorrectCondition` on the mug; its controller shows the mug's child `Steam` (`level01/steam.svg`, an `AdditionalSprite` one order above the mug) 0.3 s after the mug lands on its place, and hides it when the mug is put down anywhere else.")
    L.mechanics = [
        "Plain `CorrectPosition` places with exact silhouettes (the only level that shows exact shapes).",
        "Tutorial: Plate has `TutorialItem` true. A `TutorialController` on the `Tutorial` node (tutorialObjects "
        "[Plate], `delay` 1.5) waits until every pop-up is closed, then 1.5 s, and calls the plate's `CheckTutorial`: "
        "a second later the plate jumps onto its place by itself. The plate's `ClipPlayer` plays "
        "`animations/tutorial_demo.clip.json`, in which its child `TutorialFinger` (`shared/tutorial_finger.svg`, "
        "order 50) shows a finger pressing on it from 1.5 s until the jump has ended.",
        "No physics, no regions: the table is seen from above, a wrong drop just leaves the object where it was let go.",
        "Thresholds are generous (0.4 … 0.6) so a rough drop counts.",
    ]
    L.win = ["`WinOnCorrectPosition` with pickupObjects = [Plate, Bowl, Mug, Glass]."]
    L.difficulty = ("First contact. Three objects left for the player after the demonstration, each with a big unique "
                    "shape; nothing can go wrong.")
    return L
