"""Level 37 (autumn pack, first level): a back garden after a windy night; the fallen leaves are tapped into the
leaf bag and the rake goes back up (sprites in assets/sprites/level37)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_ellipse, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LAWN_Y = 0.2      # where the lawn meets the fence
LEVEL = {
    "index": 37, "key": "Leaves", "title": "Leaf raking", "music": "autumn",
    "scene": "scenes/packs/autumn/level37.scene.json", "pack": "autumn",
    "mechanic": "clutter taken out with a tap, a leaf bag, placement pairs",
    "design": (
        "**Picture.** A back garden in autumn: fallen leaves all over the lawn, a paper leaf bag standing open, "
        "a rake dropped in the grass, a pumpkin, a garden gnome and a pot of asters; a wooden fence with an empty "
        "hook and a shed with a bare patch of wall beside its door.\n\n"
        "**Goal as the player reads it.** Clear the leaves into the bag and put the rake away. A tap on a leaf "
        "picks it up; let go over the bag and it drops in. Carrying off the pumpkin, the gnome or the asters "
        "blows every leaf back.\n\n"
        "**Options.** \"fence\": the rake hangs on the fence hook; \"shed\": the rake leans by the shed door. "
        "The leaves must be gone either way."
    ),
}
LEAF_COLORS = ["orange", "red", "yellow", "terracotta", "walnut", "coral"]


def leaf(color, seed=0):
    """A maple leaf with its stalk, veins in the shade tone."""
    s = Svg(64, 64)
    c = 32
    pts = []
    lobes = [(0, 28), (24, 14), (45, 26), (70, 13), (90, 22), (110, 13), (135, 26), (156, 14), (180, 28)]
    for a, r in lobes:
        t = math.radians(-a)
        pts.append((c + math.cos(t) * r, c + 4 + math.sin(t) * r))
    pts += [(c + 10, c + 12), (c + 4, c + 16), (c - 4, c + 16), (c - 10, c + 12)]
    s.poly(pts, color, shades=[s_path(f"M{c} {c + 4} L{c + 26} {c} L{c + 20} {c + 10} L{c + 4} {c + 16} Z", shade(color))])
    for a in (90, 45, 135):
        t = math.radians(-a)
        s.stroke(f"M{c} {c + 12} L{c + math.cos(t) * 18:.1f} {c + 4 + math.sin(t) * 18:.1f}", shade(color), 2.5)
    s.stroke(f"M{c} {c + 12} Q{c + 2} {c + 22} {c + 8} {c + 28}", "brown", 3.5)
    return s


def pumpkin():
    s = Svg(100, 84)
    s.shadow(50, 80, 42, 5)
    s.ellipse(30, 50, 24, 28, "orange", shades=[s_ellipse(34, 56, 14, 18, shade("orange"))])
    s.ellipse(70, 50, 24, 28, "orange", shades=[s_ellipse(74, 56, 14, 18, shade("orange"))])
    s.ellipse(50, 50, 22, 30, "orange", shades=[s_ellipse(56, 56, 12, 20, shade("orange"))])
    s.rect(45, 10, 10, 16, 3, "leaf")
    s.stroke("M55 16 Q70 8 74 18", "leaf", 4)
    return s


def gnome():
    s = Svg(64, 110)
    s.shadow(32, 106, 26, 4)
    s.rect(12, 62, 40, 42, 10, "blue", shades=[s_rect(36, 66, 12, 34, 5, shade("blue"))])
    s.path("M16 66 Q32 96 48 66 Q40 58 32 58 Q24 58 16 66 Z", "white")
    s.circle(32, 50, 12, "peach")
    s.fcircle(32, 54, 4, "coral")
    s.path("M16 44 Q20 8 34 2 Q36 24 48 44 Z", "red", shades=[s_path("M34 6 Q36 24 48 44 H38 Q36 26 34 6 Z", shade("red"))])
    s.fcircle(26, 48, 2.5, "ink")
    s.fcircle(38, 48, 2.5, "ink")
    return s


def asters():
    s = Svg(84, 100)
    s.shadow(42, 96, 30, 4)
    s.path("M18 62 H66 L60 96 H24 Z", "terracotta", shades=[s_path("M48 62 H66 L60 96 H48 Z", shade("terracotta"))])
    s.rect(14, 56, 56, 12, 4, "terracotta")
    s.fpath("M24 56 Q30 30 42 22 Q54 30 60 56 Z", "leaf")
    for x, y, c in [(26, 30, "purple"), (42, 18, "lilac"), (58, 30, "purple"), (34, 42, "pink"), (52, 44, "lilac")]:
        s.circle(x, y, 10, c, shades=[s_circle(x, y, 4, "yellow")])
    return s


def rake():
    """A garden rake: a long handle with a fan of tines at the bottom."""
    w, h = 70, 170
    s = Svg(w, h)
    s.rect(31, 4, 8, 124, 4, "oak", shades=[s_rect(35, 6, 4, 120, 2, shade("oak"))])
    s.path("M35 124 L6 160 H64 Z", "metal", shades=[s_path("M35 124 L64 160 H50 Z", shade("metal"))])
    for x in range(10, 64, 9):
        s.stroke(f"M{x} 160 V168", "#a5acb4", 4)
    return s


def leaf_bag():
    """A paper garden bag, rolled open at the top, with leaves inside."""
    w, h = 120, 140
    s = Svg(w, h)
    s.shadow(60, 136, 52, 5)
    s.fpath("M20 34 Q34 12 48 30 Q60 8 74 28 Q88 14 100 34 Z", "orange")
    s.fpath("M30 34 Q44 22 56 34 Z", "red")
    s.path("M12 30 H108 L100 132 H20 Z", "khaki", shades=[s_path("M76 30 H108 L100 132 H74 Z", shade("khaki"))])
    s.rect(8, 26, 104, 16, 4, "#d8c79c")
    s.fpath("M40 70 Q48 58 56 70 Q64 58 72 70 Q68 86 56 92 Q44 86 40 70 Z", "leaf", 0.8)
    return s


def background():
    s = Svg(1600, 1000)
    ly = wy(LAWN_Y)
    # evening sky and distant trees
    s.frect(0, 0, 1600, ly, 0, "butter")
    s.fcircle(wx(2.0), wy(3.3), 60, "#fff3c4", 0.9)
    for x, r, c in [(80, 120, "orange"), (300, 150, "terracotta"), (1250, 140, "orange"), (1480, 120, "#c9966a")]:
        s.fcircle(x, ly - 160, r, c, 0.7)
    # the fence, plank by plank, with the hook for the rake
    fy = wy(2.6)
    for i, x in enumerate(range(0, 1600, 70)):
        s.rect(x + 4, fy + (8 if i % 2 else 0), 62, ly - fy + 6, 6, "oak", shades=[s_rect(x + 46, fy + 12, 16, ly - fy - 10, 3, shade("oak"))])
    s.frect(0, fy + 40, 1600, 18, 0, "#a87448")
    s.frect(0, ly - 90, 1600, 18, 0, "#a87448")
    hx = wx(1.35)
    s.rect(hx - 10, wy(2.45) - 6, 20, 16, 4, "metal")
    s.stroke(f"M{hx} {wy(2.45) + 8} V{wy(2.45) + 26} Q{hx} {wy(2.45) + 36} {hx + 10} {wy(2.45) + 32}", "ink", 5)
    # the shed on the left, its door and a bare patch of wall beside it
    sx0, sx1, sy0 = wx(-2.8), wx(-0.9), wy(3.4)
    s.rect(sx0, sy0 + 50, sx1 - sx0, ly - sy0 - 46, 6, "walnut", shades=[s_rect(sx1 - 50, sy0 + 60, 40, ly - sy0 - 70, 3, shade("walnut"))])
    s.path(f"M{sx0 - 20} {sy0 + 60} L{(sx0 + sx1) / 2} {sy0} L{sx1 + 20} {sy0 + 60} Z", "terracotta", shades=[s_path(f"M{(sx0 + sx1) / 2} {sy0} L{sx1 + 20} {sy0 + 60} H{(sx0 + sx1) / 2} Z", shade("terracotta"))])
    s.rect(sx0 + 30, sy0 + 110, 90, ly - sy0 - 110, 6, "oak", shades=[s_rect(sx0 + 38, sy0 + 120, 74, ly - sy0 - 130, 4, shade("oak"))])
    s.fcircle(sx0 + 106, (sy0 + ly) / 2 + 60, 6, "brass")
    s.frect(sx1 - 70, sy0 + 100, 46, 190, 8, "#c9966a", 0.6)
    # the lawn, with stripes from the mower and a path of flagstones
    s.frect(0, ly, 1600, 1000 - ly, 0, "lime")
    for j, y in enumerate(range(int(ly), 1000, 90)):
        s.frect(0, y, 1600, 45, 0, "#b9cb5f", 0.6)
    for x, y in [(wx(-1.9), wy(-0.4)), (wx(-2.1), wy(-1.6)), (wx(-1.7), wy(-2.9)), (wx(-2.0), wy(-4.2))]:
        s.fellipse(x, y, 70, 26, "stone")
    # for wide windows: the maple the leaves came from on the left, a garden bench on the right
    tx = wx(-5.3)
    s.fellipse(tx, wy(-1.9), 170, 30, "#3a2418", 0.15)
    s.path(f"M{tx - 34} {wy(-1.9)} Q{tx - 20} {wy(0.5)} {tx - 26} {wy(2.0)} H{tx + 26} Q{tx + 20} {wy(0.5)} {tx + 34} {wy(-1.9)} Z", "walnut",
           shades=[s_path(f"M{tx + 6} {wy(-1.9)} Q{tx + 14} {wy(0.5)} {tx + 8} {wy(2.0)} H{tx + 26} Q{tx + 20} {wy(0.5)} {tx + 34} {wy(-1.9)} Z", shade("walnut"))])
    for dx, dy, r, c in [(-130, 3.0, 120, "orange"), (110, 3.1, 130, "terracotta"), (0, 3.8, 150, "orange"), (-40, 2.6, 100, "red")]:
        s.circle(tx + dx, wy(dy), r, c, shades=[s_circle(tx + dx + r * 0.25, wy(dy) + r * 0.25, r * 0.6, shade(c))])
    for dx, c in [(-120, "orange"), (-60, "red"), (10, "yellow"), (80, "terracotta"), (140, "orange")]:
        s.fellipse(tx + dx, wy(-1.85), 34, 12, c, 0.9)
    bx = wx(5.0)
    s.fellipse(bx, wy(-1.2), 190, 24, "#3a2418", 0.15)
    for yy in (wy(0.3), wy(0.0)):
        s.rect(bx - 170, yy, 340, 22, 6, "oak", shades=[s_rect(bx - 166, yy + 12, 332, 8, 3, shade("oak"))])
    s.rect(bx - 170, wy(-0.4), 340, 26, 6, "oak", shades=[s_rect(bx - 166, wy(-0.4) + 14, 332, 10, 3, shade("oak"))])
    for lx in (bx - 150, bx + 130):
        s.rect(lx, wy(-0.4) + 26, 20, wy(-1.2) - wy(-0.4) - 26, 4, "ink")
    return s


def main():
    sprites = {"background": background(), "pumpkin": pumpkin(), "gnome": gnome(), "asters": asters(), "rake": rake(),
               "leaf_bag": leaf_bag()}
    for i, c in enumerate(LEAF_COLORS):
        sprites[f"leaf_{c}"] = leaf(c, i)
    write_sprites(37, sprites)


if __name__ == "__main__":
    main()
