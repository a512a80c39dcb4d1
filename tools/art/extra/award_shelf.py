"""Level 54: five awards on a shelf, set in order by height or by the stars on their plaques
(sprites in assets/sprites/level54)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from shared import star_pts  # noqa: E402
from svgkit import Svg, pd, s_circle, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 54, "key": "AwardShelf", "title": "Award shelf", "music": "hollywood",
    "scene": "scenes/packs/hollywood/level54.scene.json", "pack": "hollywood",
    "mechanic": "stack order (a row that shuffles aside)",
    "design": (
        "**Picture.** A lit display shelf on a velvet wall with five awards standing in a jumble: a cup, a star on a "
        "stem, a film reel, a mask and a statuette, each on a plinth whose plaque carries one to five stars.\n\n"
        "**Goal as the player reads it.** Line the awards up in order. Dragging one along the shelf makes the "
        "others step aside.\n\n"
        "**Options.** \"height\": from the smallest to the tallest, either way round; \"stars\": by the stars on "
        "the plaques, one to five, either way round. Heights and stars do not agree, so each is its own order."
    ),
}

W, H = 96, 230           # every award shares this canvas and stands on its bottom edge
SHELF_Y = -0.2           # world y of the shelf's top
ROW_START = -2.4         # left end of the row on the shelf
X_SIZE = 0.96
# name, height of the award (px, plinth included), metal, stars on the plaque; listed shortest first
AWARDS = [
    ("Mask", 112, "metal", 3),
    ("Cup", 141, "brass", 1),
    ("Reel", 170, "oak", 5),
    ("Star", 199, "brass", 2),
    ("Statuette", 224, "brass", 4),
]
START = ["Reel", "Mask", "Statuette", "Cup", "Star"]    # left to right at the start


def plinth(s, stars):
    s.shadow(W / 2, H - 3, 40, 4)
    s.rect(10, H - 46, W - 20, 42, 6, "walnut", shades=[s_rect(14, H - 18, W - 28, 12, 4, shade("walnut"))])
    s.rect(13, H - 40, W - 26, 26, 4, "brass", sw=3)
    for k in range(stars):
        x = W / 2 + (k - (stars - 1) / 2) * 13
        s.fpath(pd(star_pts(x, H - 27, 6.5, 3)), "#7a5a1e")


def award(name, height, metal, stars):
    s = Svg(W, H)
    top = H - height
    cx = W / 2
    plinth(s, stars)
    body_bottom = H - 46
    if name == "Cup":
        s.rect(cx - 8, body_bottom - 40, 16, 40, 3, metal)
        s.rect(cx - 22, body_bottom - 10, 44, 10, 4, metal)
        s.path(f"M{cx - 30} {top + 6} H{cx + 30} Q{cx + 30} {body_bottom - 40} {cx} {body_bottom - 40} Q{cx - 30} {body_bottom - 40} {cx - 30} {top + 6} Z",
               metal, shades=[s_path(f"M{cx + 6} {top + 8} H{cx + 30} Q{cx + 28} {body_bottom - 44} {cx} {body_bottom - 40} Z", shade(metal))])
        for d in (-1, 1):
            s.stroke(f"M{cx + d * 28} {top + 14} Q{cx + d * 46} {top + 20} {cx + d * 26} {top + 48}", "#4a3428", 8)
            s.stroke(f"M{cx + d * 28} {top + 14} Q{cx + d * 46} {top + 20} {cx + d * 26} {top + 48}", shade(metal), 4)
        s.shine(f"M{cx - 22} {top + 12} Q{cx - 22} {top + 40} {cx - 8} {top + 54} L{cx - 4} {top + 48} Q{cx - 14} {top + 34} {cx - 14} {top + 12} Z", 0.6)
    elif name == "Star":
        s.rect(cx - 5, top + 50, 10, body_bottom - top - 50, 3, metal)
        s.rect(cx - 16, body_bottom - 10, 32, 10, 4, metal)
        s.path(pd(star_pts(cx, top + 32, 32, 14)), metal, shades=[s_path(pd(star_pts(cx + 3, top + 36, 16, 7)), shade(metal))])
        s.fcircle(cx - 10, top + 22, 4, "#ffffff", 0.8)
    elif name == "Reel":
        s.rect(cx - 6, top + 70, 12, body_bottom - top - 70, 3, metal)
        s.rect(cx - 18, body_bottom - 10, 36, 10, 4, metal)
        s.circle(cx, top + 38, 36, metal, shades=[s_circle(cx + 8, top + 46, 24, shade(metal), 0.7)])
        for k in range(5):
            import math
            a = k * 2 * math.pi / 5 - math.pi / 2
            s.fcircle(cx + math.cos(a) * 20, top + 38 + math.sin(a) * 20, 8, "walnut")
        s.circle(cx, top + 38, 6, "ink", sw=3)
    elif name == "Mask":
        s.rect(cx - 6, top + 58, 12, body_bottom - top - 58, 3, metal)
        s.rect(cx - 16, body_bottom - 10, 32, 10, 4, metal)
        s.path(f"M{cx - 30} {top + 6} Q{cx} {top - 2} {cx + 30} {top + 6} Q{cx + 32} {top + 50} {cx} {top + 62} Q{cx - 32} {top + 50} {cx - 30} {top + 6} Z",
               metal, shades=[s_path(f"M{cx + 4} {top + 4} Q{cx + 18} {top + 2} {cx + 30} {top + 6} Q{cx + 30} {top + 48} {cx + 4} {top + 60} Z", shade(metal))])
        s.fellipse(cx - 12, top + 24, 7, 5, "ink")
        s.fellipse(cx + 12, top + 24, 7, 5, "ink")
        s.stroke(f"M{cx - 14} {top + 40} Q{cx} {top + 52} {cx + 14} {top + 40}", "#4a3428", 4)
    else:
        # a figure holding a star over its head
        s.rect(cx - 20, body_bottom - 12, 40, 12, 4, metal)
        s.path(f"M{cx - 12} {body_bottom - 12} L{cx - 9} {top + 82} Q{cx} {top + 70} {cx + 9} {top + 82} L{cx + 12} {body_bottom - 12} Z",
               metal, shades=[s_path(f"M{cx + 2} {top + 76} Q{cx + 6} {top + 78} {cx + 9} {top + 82} L{cx + 12} {body_bottom - 12} L{cx + 2} {body_bottom - 12} Z", shade(metal))])
        s.circle(cx, top + 62, 10, metal)
        s.stroke(f"M{cx - 8} {top + 80} L{cx - 14} {top + 40} M{cx + 8} {top + 80} L{cx + 14} {top + 40}", "#4a3428", 9)
        s.stroke(f"M{cx - 8} {top + 80} L{cx - 14} {top + 40} M{cx + 8} {top + 80} L{cx + 14} {top + 40}", "#e2b857", 5)
        s.path(pd(star_pts(cx, top + 24, 22, 10)), metal, shades=[s_path(pd(star_pts(cx + 2, top + 27, 10, 5)), shade(metal))])
        s.shine(f"M{cx - 6} {top + 90} L{cx - 2} {top + 90} L{cx - 4} {body_bottom - 20} L{cx - 8} {body_bottom - 20} Z", 0.6)
    return s


def background():
    s = room("purple", "ink", floor_y=-3.3, pattern="planks", accent="#8a6db2")
    # soft velvet folds
    for x in range(60, 1600, 140):
        s.fpath(f"M{x} 0 Q{x + 30} 300 {x - 10} 660 L{x + 20} 660 Q{x + 56} 300 {x + 30} 0 Z", "#7f62a3", 0.5)
    # the display case: a back panel, a row of lamp bulbs over it and the shelf the awards stand on
    x0, x1 = wx(-2.75), wx(2.75)
    top = wy(2.75)
    s.rect(x0, top, x1 - x0, wy(SHELF_Y) - top, 16, "lilac", shades=[s_rect(x0 + 10, top + 10, x1 - x0 - 20, 30, 10, shade("lilac"))])
    for k in range(9):
        s.circle(x0 + 40 + k * (x1 - x0 - 80) / 8, top + 2, 11, "butter", sw=3)
    # spotlight cones falling on the shelf
    for x in (-1.6, 0.0, 1.6):
        s.fpath(f"M{wx(x) - 24} {top + 14} L{wx(x) + 24} {top + 14} L{wx(x) + 130} {wy(SHELF_Y)} L{wx(x) - 130} {wy(SHELF_Y)} Z", "#fffbe6", 0.3)
    sy = wy(SHELF_Y)
    s.rect(x0 - 20, sy, x1 - x0 + 40, 34, 8, "walnut", shades=[s_rect(x0 - 16, sy + 20, x1 - x0 + 32, 10, 4, shade("walnut"))])
    s.frect(x0 - 20, sy, x1 - x0 + 40, 6, 3, "brass")
    # a cabinet under the shelf with two doors
    s.rect(x0 + 10, sy + 34, x1 - x0 - 20, wy(-3.3) - sy - 34, 10, "ink", shades=[s_rect(x0 + 14, sy + 40, x1 - x0 - 28, 20, 6, shade("ink"))])
    mid = (x0 + x1) / 2
    for dx in (-1, 1):
        s.rect(mid + (dx - 1) * (x1 - x0 - 60) / 4 + 10 + (15 if dx > 0 else 0), sy + 70, (x1 - x0 - 80) / 2, wy(-3.3) - sy - 100, 8, "#5b5060")
        s.fcircle(mid + dx * 24, sy + 170, 7, "brass")
    # a red carpet running to the case for the wide window
    s.fpath(f"M{wx(-1.4)} {wy(-3.3)} L{wx(1.4)} {wy(-3.3)} L{wx(2.6)} 1000 L{wx(-2.6)} 1000 Z", "red", 0.85)
    s.fpath(f"M{wx(-1.4)} {wy(-3.3)} L{wx(-1.2)} {wy(-3.3)} L{wx(-2.2)} 1000 L{wx(-2.6)} 1000 Z", "brass", 0.8)
    s.fpath(f"M{wx(1.4)} {wy(-3.3)} L{wx(1.2)} {wy(-3.3)} L{wx(2.2)} 1000 L{wx(2.6)} 1000 Z", "brass", 0.8)
    return s


def main():
    files = {"background": background()}
    for name, height, metal, stars in AWARDS:
        files[name.lower()] = award(name, height, metal, stars)
    write_sprites(54, files)


if __name__ == "__main__":
    main()
