"""Level 43: ornaments back onto the Christmas tree, or into their box (sprites in assets/sprites/level43)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, window, wx, wy  # noqa: E402
from shared import star, star_pts  # noqa: E402
from svgkit import Svg, base, pd, s_circle, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 43, "key": "Ornaments", "title": "Tree ornaments", "music": "christmas",
    "scene": "scenes/packs/christmas/level43.scene.json", "pack": "christmas",
    "mechanic": "custom item-to-place pairs",
    "design": (
        "**Picture.** A bare Christmas tree by a snowy window, a ribbon bow of a different colour tied on each "
        "branch tip, an empty star spike at the top, and an ornament box on the rug with the outline of each "
        "ornament printed in its compartments. The ornaments lie scattered on the floor.\n\n"
        "**Goal as the player reads it.** Hang every ornament on the tree, or put them all away in the box.\n\n"
        "**Options.** \"tree\": each ornament on the branch whose bow has its colour, the star on the top; "
        "\"box\": each ornament in the compartment printed with its outline. Any ornament hangs on any branch "
        "and fits any compartment; only its own one counts."
    ),
}

# name, where it hangs on the tree, the compartment of the box, the bow colour on its branch (None: the top)
ORNAMENTS = [
    ("Star", (-0.35, 3.2), (0.3, -3.1), None),
    ("Bell", (-0.75, 1.55), (1.15, -3.1), "yellow"),
    ("RedBauble", (0.1, 1.5), (2.0, -3.1), "red"),
    ("Cane", (-1.35, 0.1), (0.3, -3.95), "white"),
    ("BlueBauble", (-0.35, 0.05), (1.15, -3.95), "blue"),
    ("Cone", (0.65, 0.1), (2.0, -3.95), "walnut"),
]
BOX = (1.15, -3.52, 2.75, 1.85)   # centre and size of the ornament box (world)


def loop(s, cx, top):
    """The little brass hanger every ornament has."""
    s.raw(f'<circle cx="{cx}" cy="{top + 7}" r="6" fill="none" stroke="#4a3428" stroke-width="6"/>')
    s.raw(f'<circle cx="{cx}" cy="{top + 7}" r="6" fill="none" stroke="{base("brass")}" stroke-width="2.5"/>')


def star_ornament():
    s = Svg(100, 100)
    star(s, 50, 53, 46, "brass")
    s.fcircle(50, 53, 9, "yellow")
    return s


def bell():
    s = Svg(80, 92)
    loop(s, 40, 2)
    s.rect(33, 12, 14, 10, 3, "brass")
    s.path("M40 18 C20 18 18 40 16 56 C14 70 6 72 6 78 H74 C74 72 66 70 64 56 C62 40 60 18 40 18 Z", "brass",
           shades=[s_path("M48 22 C60 30 60 46 62 58 C63 68 70 72 72 76 H50 Z", shade("brass"))])
    s.circle(40, 83, 7, "brass")
    s.shine("M26 40 C27 30 31 25 36 24 C32 32 31 40 31 52 Z", 0.55)
    s.raw('<path d="M8 74 H72" stroke="#c69a3c" stroke-width="3"/>')
    return s


def bauble(color, pattern):
    s = Svg(80, 92)
    loop(s, 40, 2)
    s.rect(31, 12, 18, 12, 3, "brass", shades=[s_rect(41, 14, 6, 8, 2, shade("brass"))])
    s.circle(40, 56, 33, color, shades=[s_path("M62 32 A33 33 0 0 1 40 89 A33 33 0 0 0 62 32 Z", shade(color)),
                                        s_circle(50, 64, 24, shade(color), 0.6)])
    if pattern == "band":
        s.fpath("M8 50 Q40 60 72 50 L73 60 Q40 70 7 60 Z", "cream", 0.9)
        for x in (20, 40, 60):
            s.fcircle(x, 57, 3.5, "brass")
    else:
        for k, (x, y) in enumerate([(24, 46), (44, 40), (58, 56), (32, 68), (50, 76), (20, 62)]):
            star_d = pd(star_pts(x, y, 6, 3))
            s.fpath(star_d, "white", 0.9)
    s.shine("M20 44 A24 24 0 0 1 36 28 L38 34 A18 18 0 0 0 26 46 Z", 0.6)
    return s


def cane():
    s = Svg(70, 96)
    loop(s, 44, 0)
    d = "M20 90 L20 38 A18 18 0 0 1 56 38 L56 46"
    s.raw(f'<path d="{d}" fill="none" stroke="#4a3428" stroke-width="22" stroke-linecap="round"/>')
    s.raw(f'<path d="{d}" fill="none" stroke="{base("white")}" stroke-width="14" stroke-linecap="round"/>')
    s.raw(f'<path d="{d}" fill="none" stroke="{base("red")}" stroke-width="14" stroke-dasharray="8 9"/>')
    s.raw('<path d="M17 88 L17 40" stroke="#ffffff" stroke-opacity="0.5" stroke-width="3" stroke-linecap="round"/>')
    # the collider tracer needs a filled body; the stroke gives it none
    s.sil.append(("path", 'd="M9 90 L9 38 A29 29 0 0 1 67 38 L67 48 L45 48 L45 38 A7 7 0 0 0 31 38 L31 90 Z"'))
    return s


def cone():
    s = Svg(70, 96)
    loop(s, 35, 2)
    s.rect(27, 12, 16, 9, 3, "brass")
    s.path("M35 18 C58 22 64 48 58 68 C52 86 42 92 35 92 C28 92 18 86 12 68 C6 48 12 22 35 18 Z", "walnut",
           shades=[s_path("M40 20 C58 28 62 50 56 68 C50 84 42 90 36 91 C48 80 52 50 40 20 Z", shade("walnut"))])
    for row, y in enumerate(range(32, 88, 12)):
        for x in range(16 + (row % 2) * 7, 58, 14):
            s.stroke(f"M{x} {y} Q{x + 7} {y + 9} {x + 14} {y}", "#70452d", 3)
    s.fcircle(28, 36, 4, "white", 0.9)
    s.fcircle(46, 52, 4, "white", 0.9)
    s.fcircle(24, 66, 3.5, "white", 0.9)
    return s


def sprites():
    return {"Star": star_ornament(), "Bell": bell(), "RedBauble": bauble("red", "band"),
            "BlueBauble": bauble("blue", "stars"), "Cane": cane(), "Cone": cone()}


def snake(name):
    return "".join("_" + c.lower() if c.isupper() and i else c.lower() for i, c in enumerate(name))


def bow(s, x, y, color):
    """A ribbon bow tied on a branch tip: the ornament of its colour hangs here."""
    s.path(f"M{x} {y} L{x - 26} {y - 14} L{x - 26} {y + 14} Z", color, sw=3)
    s.path(f"M{x} {y} L{x + 26} {y - 14} L{x + 26} {y + 14} Z", color, sw=3)
    s.path(f"M{x - 4} {y + 2} L{x - 12} {y + 24} L{x - 4} {y + 20} Z", color, sw=3)
    s.path(f"M{x + 4} {y + 2} L{x + 12} {y + 24} L{x + 4} {y + 20} Z", color, sw=3)
    s.circle(x, y, 7, color, sw=3)


def tree(s):
    cx = wx(-0.35)
    # pot stand and trunk
    s.rect(cx - 24, wy(-1.0), 48, 60, 6, "walnut", shades=[s_rect(cx + 4, wy(-1.0), 20, 60, 4, shade("walnut"))])
    s.path(f"M{cx - 90} {wy(-1.5)} L{cx + 90} {wy(-1.5)} L{cx + 70} {wy(-2.25)} L{cx - 70} {wy(-2.25)} Z", "red",
           shades=[s_path(f"M{cx + 20} {wy(-1.5)} L{cx + 90} {wy(-1.5)} L{cx + 70} {wy(-2.25)} L{cx + 10} {wy(-2.25)} Z", shade("red"))])
    s.rect(cx - 100, wy(-1.38), 200, 22, 6, "brass")
    s.shadow(cx, wy(-2.28), 120, 12)
    # three tiers, each with a scalloped hem, widest at the bottom
    tiers = [(3.25, 1.25, 1.05), (2.1, -0.25, 1.75), (0.8, -1.15, 2.45)]
    for top, bottom, half in reversed(tiers):
        t, b, hw = wy(top), wy(bottom), half * 100
        hem = ""
        n = 5
        for k in range(n):
            x0 = cx + hw - k * 2 * hw / n
            x1 = x0 - 2 * hw / n
            hem += f" Q{(x0 + x1) / 2} {b + 26} {x1} {b}"
        d = f"M{cx} {t} L{cx + hw} {b}{hem} Z"
        s.path(d, "leaf", shades=[s_path(f"M{cx} {t} L{cx + hw} {b} Q{cx + hw * 0.8} {b + 26} {cx + hw * 0.6} {b} "
                                         f"Q{cx + hw * 0.4} {b + 26} {cx + hw * 0.2} {b} Z", shade("leaf"))])
        s.fpath(f"M{cx - 8} {t + 30} L{cx - hw * 0.55} {b - 14} L{cx - hw * 0.35} {b - 14} Z", "#8cc084", 0.5)
    # the bare spike at the top waits for the star
    s.rect(cx - 6, wy(3.45), 12, 40, 4, "leaf")
    for name, (x, y), _, color in ORNAMENTS:
        if color:
            bow(s, wx(x), wy(y) - 50, color)


def ornament_box(s, outlines):
    x, y, w, h = BOX
    x0, y0, pw, ph = wx(x - w / 2), wy(y + h / 2), w * 100, h * 100
    s.frect(x0 + 10, y0 + 14, pw, ph, 16, "#3a2418", 0.18)
    s.rect(x0, y0, pw, ph, 16, "red", shades=[s_rect(x0 + 8, y0 + ph - 26, pw - 16, 18, 8, shade("red"))])
    s.rect(x0 + 14, y0 + 14, pw - 28, ph - 30, 10, "cream")
    for name, _, (bx, by), _ in ORNAMENTS:
        cx, cy = wx(bx), wy(by)
        s.frect(cx - 38, cy - 40, 76, 80, 8, "cream")
        s.raw(f'<rect x="{cx - 38}" y="{cy - 40}" width="76" height="80" rx="8" fill="none" stroke="#c9a97a" stroke-width="4"/>')
        sil = outlines[name]
        s.raw(f'<g transform="translate({cx - sil.w * 0.42} {cy - sil.h * 0.42}) scale(0.84)">{sil.inner()}</g>')
    # holly printed on the box's rim
    for hx in (x0 + 30, x0 + pw - 30):
        s.fcircle(hx, y0 + ph - 14, 6, "red")


def background():
    s = room("cream", "oak", floor_y=-2.4, pattern="stripes", accent="#f3e3c6")
    # a snowy night window at the top right, with a warm lamp glow on the wall
    window(s, wx(1.05), wy(3.7), 170, 230, sky="navy", frame="white")
    for sx, sy in [(1.3, 3.3), (1.75, 3.0), (1.45, 2.6), (1.9, 2.3), (1.25, 2.0), (1.7, 1.75)]:
        s.fcircle(wx(sx), wy(sy), 5, "#ffffff", 0.85)
    s.fpath(f"M{wx(1.21)} {wy(1.66)} Q{wx(1.6)} {wy(1.85)} {wx(2.54)} {wy(1.7)} V{wy(1.56)} H{wx(1.21)} Z", "#ffffff", 0.9)
    s.fcircle(wx(-2.2), wy(2.2), 260, "#fff3c4", 0.22)
    # a rug under the tree and the box
    s.fellipse(wx(0.2), wy(-3.4), 360, 110, "red", 0.35)
    s.fellipse(wx(0.2), wy(-3.4), 330, 90, "#fff4e0", 0.25)
    tree(s)
    outlines = {name: spr.silhouette("#d8c3a0") for name, spr in sprites().items()}
    ornament_box(s, outlines)
    return s


def main():
    files = {"background": background()}
    for name, svg in sprites().items():
        files[snake(name)] = svg
    write_sprites(43, files)


if __name__ == "__main__":
    main()
