"""Level 41 (autumn pack): the hall by the front door after a rainy walk; umbrellas into the stand, coats onto
the hooks and the wellies onto the boot tray or under the bench (sprites in assets/sprites/level41)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from svgkit import Svg, s_ellipse, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

FLOOR_Y = -2.6
RAIL_Y = 2.3
LEVEL = {
    "index": 41, "key": "Umbrellas", "title": "Umbrella stand", "music": "autumn",
    "scene": "scenes/packs/autumn/level41.scene.json", "pack": "autumn",
    "mechanic": "regions (objects stand upright in the stand and on the hooks), placement rules",
    "design": (
        "**Picture.** A hall by the front door after a rainy walk: two wet umbrellas, two coats and a pair of "
        "yellow wellies dropped on the floor; an umbrella stand, a rail with two empty hooks, a bench with a low "
        "shelf and a rubber boot tray by the door.\n\n"
        "**Goal as the player reads it.** Put everything where it goes by the door: the umbrellas stand up in "
        "the stand, the coats hang on the hooks, the wellies stand side by side. Held over the stand or the rail, "
        "an umbrella or a coat turns upright.\n\n"
        "**Options.** \"tray\": the wellies on the boot tray by the door; \"bench\": the wellies on the bench's "
        "low shelf. Either way the umbrellas and coats must be away."
    ),
}


def umbrella(color):
    """A closed umbrella, tip down, with a hooked handle."""
    s = Svg(44, 170)
    s.stroke("M22 30 V14 Q22 4 12 4 Q4 4 4 12", "#4a3428", 10)
    s.stroke("M22 30 V14 Q22 4 12 4 Q4 4 4 12", "walnut", 5)
    s.path("M22 30 Q34 34 36 60 L26 150 H18 L8 60 Q10 34 22 30 Z", color,
           shades=[s_path("M26 36 Q34 40 34 60 L25 148 H22 Z", shade(color))])
    s.stroke("M14 70 Q22 74 30 70", shade(color), 3)
    s.stroke("M22 150 V166", "metal", 4)
    for y in (96, 120):
        s.fcircle(14, y, 2.5, "#ffffff", 0.7)
    return s


def coat(color, collar):
    """A coat hung by its loop: shoulders, two sleeves, buttons down the front."""
    s = Svg(100, 150)
    s.stroke("M50 4 Q44 4 44 12", "ink", 4)
    s.path("M30 20 Q50 12 70 20 L88 40 L92 118 H76 L74 62 L72 142 H28 L26 62 L24 118 H8 L12 40 Z", color,
           shades=[s_path("M56 20 Q64 18 70 20 L88 40 L92 118 H80 L76 50 L72 142 H56 Z", shade(color))])
    s.path("M36 18 L50 44 L64 18 Q50 12 36 18 Z", collar)
    s.stroke("M50 44 V140", shade(color), 3)
    for y in (60, 84, 108):
        s.fcircle(56, y, 4, "brass")
    s.rect(30, 96, 16, 12, 3, shade(color))
    return s


def welly(flip=False):
    s = Svg(64, 76)
    s.shadow(32, 72, 28, 4)
    d = "M14 4 H44 V46 Q58 48 60 62 V70 H8 V46 Q8 20 14 4 Z"
    s.path(d, "yellow", shades=[s_path("M34 8 H44 V50 Q56 52 58 62 V70 H34 Z", shade("yellow"))])
    s.rect(10, 62, 52, 10, 4, "ink")
    s.rect(12, 4, 34, 8, 3, "#ddae3e")
    if flip:
        s.els.insert(0, '<g transform="translate(64 0) scale(-1 1)">')
        s.els.append("</g>")
    return s


def stand_back():
    s = Svg(90, 100)
    s.rect(8, 4, 74, 20, 8, "#bb6e45")
    return s


def stand_front():
    s = Svg(90, 100)
    s.shadow(45, 96, 40, 4)
    s.path("M6 14 H84 L78 94 H12 Z", "terracotta", shades=[s_path("M58 14 H84 L78 94 H58 Z", shade("terracotta"))])
    s.rect(2, 8, 86, 16, 6, "terracotta")
    for y in (46, 70):
        s.stroke(f"M10 {y} H80", "#bb6e45", 4)
    return s


def background():
    s = room("peach", "walnut", floor_y=FLOOR_Y, pattern="diamonds", accent="#e8c2a7")
    fy = wy(FLOOR_Y)
    # the front door with its window and a door mat
    x0, x1, y0 = wx(0.95), wx(2.75), wy(2.9)
    s.rect(x0 - 14, y0 - 14, x1 - x0 + 28, fy - y0 + 10, 8, "white")
    s.rect(x0, y0, x1 - x0, fy - y0, 6, "oak", shades=[s_rect(x1 - 50, y0 + 10, 40, fy - y0 - 20, 3, shade("oak"))])
    s.rect(x0 + 40, y0 + 40, x1 - x0 - 80, 120, 6, "glass", shades=[s_rect(x0 + 44, y0 + 110, x1 - x0 - 88, 46, 2, "#bfe0e2")])
    s.rect(x0 + 40, y0 + 210, x1 - x0 - 80, 150, 6, "oak", shades=[s_rect(x0 + 50, y0 + 220, x1 - x0 - 100, 130, 4, shade("oak"))])
    s.fcircle(x0 + 26, (y0 + fy) / 2 + 30, 9, "brass")
    # the boot tray on the floor by the door
    s.rect(wx(1.05), wy(-3.15), wx(2.55) - wx(1.05), 30, 10, "ink", shades=[s_rect(wx(1.05) + 8, wy(-3.15) + 16, wx(2.55) - wx(1.05) - 16, 10, 5, shade("ink"))])
    # the coat rail with two hooks
    ry = wy(RAIL_Y)
    s.rect(wx(-2.55), ry - 18, wx(0.3) - wx(-2.55), 36, 8, "oak", shades=[s_rect(wx(-2.55) + 4, ry, wx(0.3) - wx(-2.55) - 8, 14, 4, shade("oak"))])
    for hx in (-1.75, -0.6):
        s.rect(wx(hx) - 8, ry - 8, 16, 16, 4, "brass")
        s.stroke(f"M{wx(hx)} {ry + 8} V{ry + 30} Q{wx(hx)} {ry + 40} {wx(hx) + 12} {ry + 36}", "#c69a3c", 6)
    # the bench with its low shelf
    bx0, bx1 = wx(-2.65), wx(-0.7)
    s.rect(bx0, wy(-1.35), bx1 - bx0, 30, 6, "walnut", shades=[s_rect(bx0 + 4, wy(-1.35) + 18, bx1 - bx0 - 8, 10, 3, shade("walnut"))])
    s.rect(bx0 + 10, wy(-1.35) + 30, 24, fy - wy(-1.35) - 26, 4, "walnut")
    s.rect(bx1 - 34, wy(-1.35) + 30, 24, fy - wy(-1.35) - 26, 4, "walnut")
    s.rect(bx0 + 20, wy(-2.3), bx1 - bx0 - 40, 20, 5, "oak", shades=[s_rect(bx0 + 24, wy(-2.3) + 12, bx1 - bx0 - 48, 6, 3, shade("oak"))])
    s.rect(bx0 + 24, wy(-1.35) - 22, bx1 - bx0 - 48, 24, 10, "orange", shades=[s_rect(bx0 + 28, wy(-1.35) - 10, bx1 - bx0 - 56, 10, 5, shade("orange"))])
    # a little framed leaf print and a lamp glow
    s.rect(wx(-2.2), wy(4.0), 150, 110, 6, "walnut")
    s.frect(wx(-2.2) + 14, wy(4.0) + 14, 122, 82, 2, "cream")
    s.fpath(f"M{wx(-2.2) + 75} {wy(4.0) + 24} Q{wx(-2.2) + 110} {wy(4.0) + 54} {wx(-2.2) + 75} {wy(4.0) + 88} Q{wx(-2.2) + 40} {wy(4.0) + 54} {wx(-2.2) + 75} {wy(4.0) + 24} Z", "orange")
    s.fellipse(wx(0), wy(FLOOR_Y - 1.4), 520, 60, "#fff3c4", 0.12)
    # for wide windows: a mirror over a radiator on the left, a side table with a lamp on the right
    mx = wx(-5.2)
    s.rect(mx - 110, wy(3.2), 220, 300, 100, "brass")
    s.frect(mx - 94, wy(3.2) + 16, 188, 268, 92, "glass")
    s.shine(f"M{mx - 60} {wy(3.2) + 70} L{mx - 20} {wy(3.2) + 40} L{mx - 8} {wy(3.2) + 52} L{mx - 48} {wy(3.2) + 84} Z", 0.6)
    s.rect(mx - 150, wy(-0.9), 300, 150, 10, "white", shades=[s_rect(mx - 140, wy(-0.9) + 10, 280, 130, 6, shade("white"))])
    for k in range(7):
        s.stroke(f"M{mx - 120 + k * 40} {wy(-0.9) + 20} V{wy(-0.9) + 130}", "#e9e0d3", 8)
    tx = wx(5.0)
    s.rect(tx - 110, wy(-0.8), 220, 24, 6, "walnut", shades=[s_rect(tx - 106, wy(-0.8) + 14, 212, 8, 3, shade("walnut"))])
    for lx in (tx - 90, tx + 70):
        s.rect(lx, wy(-0.8) + 24, 20, fy - wy(-0.8) - 24, 4, "walnut")
    s.rect(tx - 14, wy(-0.15), 28, 60, 6, "terracotta")
    s.path(f"M{tx - 70} {wy(-0.15)} L{tx - 40} {wy(0.75)} H{tx + 40} L{tx + 70} {wy(-0.15)} Z", "butter", shades=[s_path(f"M{tx + 10} {wy(0.75)} H{tx + 40} L{tx + 70} {wy(-0.15)} H{tx + 20} Z", shade("butter"))])
    s.fellipse(tx, wy(-0.5), 180, 120, "#fff3c4", 0.25)
    return s


def main():
    sprites = {"background": background(), "umbrella_red": umbrella("red"), "umbrella_navy": umbrella("navy"),
               "coat_orange": coat("orange", "cream"), "coat_green": coat("leaf", "khaki"),
               "welly_left": welly(), "welly_right": welly(True), "stand_back": stand_back(), "stand_front": stand_front()}
    write_sprites(41, sprites)


if __name__ == "__main__":
    main()
