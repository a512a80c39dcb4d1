"""Level 21: a messy study desk; the rubbish is tapped into the bin, the rest goes back where it belongs
(sprites in assets/sprites/level21)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import frame_pic, room, window, wx, wy  # noqa: E402
from levels.l05_plants import succulent  # noqa: E402
from levels.l09_desk import cup_front, lamp, pen  # noqa: E402
from svgkit import Svg, s_circle, s_ellipse, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

DESK_Y = -0.3     # top of the desk
SHELF_Y = 2.2     # top of the wall shelf
FLOOR_Y = -3.2
BOOK_H = 1.1
LEVEL = {
    "index": 21, "key": "Clutter", "title": "Desk clutter", "music": "afternoon",
    "scene": "scenes/extra/level21.scene.json", "lock": ("Stars", 20), "pack": None,
    "mechanic": "clutter taken out with a tap, a bin, placement pairs",
    "design": (
        "**Picture.** A study desk after a long evening: crumpled paper, a banana peel, an apple core, a sweet "
        "wrapper and a crushed can lie on the desk and the floor beside a waste-paper bin; the mug, the pencil and "
        "a book have ended up on the floor. The lamp, a photo and a plant stand on the desk; a wall shelf has a "
        "gap between its bookends, and the desk has a book stand, a coaster and a pen cup.\n\n"
        "**Goal as the player reads it.** Throw the rubbish away and put the rest back: a tap on a piece of "
        "rubbish takes it up, and let go over the bin it drops in. Taking the lamp, the photo or the plant "
        "away puts everything back as it was.\n\n"
        "**Options.** \"shelf\": the book stands in the gap on the wall shelf; \"stand\": the book stands in "
        "the stand on the desk. Either way the mug is on its coaster, the pencil in the cup and the rubbish gone."
    ),
}


def book():
    """An upright hardback, spine to the front."""
    w, h = 40, int(BOOK_H * 100)
    s = Svg(w, h)
    s.rect(3, 3, w - 6, h - 6, 5, "teal", shades=[s_rect(w - 13, 5, 8, h - 10, 0, shade("teal")),
                                                  s_rect(3, 16, w - 6, 9, 0, "butter"),
                                                  s_rect(3, h - 26, w - 6, 9, 0, "butter"),
                                                  s_rect(w / 2 - 7, h * 0.4, 14, h * 0.2, 3, "#fffdf8", 0.85)])
    return s


def mug():
    """A side view of a mug with a handle on the right."""
    s = Svg(100, 86)
    s.shadow(44, 82, 36, 4)
    s.stroke("M68 28 Q94 26 92 46 Q90 64 66 62", "#4a3428", 16)
    s.stroke("M68 28 Q94 26 92 46 Q90 64 66 62", "red", 8)
    s.rect(8, 10, 64, 70, 12, "red", shades=[s_rect(52, 14, 16, 62, 8, shade("red"))])
    s.frect(20, 34, 24, 24, 12, "cream", 0.9)
    s.fcircle(32, 46, 6, "red")
    s.shine("M16 22 Q16 16 22 16 L24 20 Q20 20 20 26 L20 60 L16 60 Z", 0.5)
    return s


def photo():
    """A standing photo frame with a picture of a beach."""
    s = Svg(76, 84)
    s.shadow(38, 80, 32, 4)
    s.rect(6, 4, 64, 74, 6, "walnut", shades=[s_rect(56, 8, 10, 66, 3, shade("walnut"))])
    s.frect(16, 14, 44, 54, 2, "sky")
    s.frect(16, 48, 44, 20, 0, "butter")
    s.fcircle(46, 26, 7, "yellow")
    s.fpath("M16 48 Q30 40 42 48 Q52 44 60 48 V52 H16 Z", "blue")
    return s


def paper_ball(seed=0):
    """A crumpled sheet of paper."""
    s = Svg(50, 46)
    s.shadow(25, 42, 20, 4)
    pts = []
    for k in range(11):
        a = k * 2 * math.pi / 11 + seed
        r = 20 if k % 2 == 0 else 16
        pts.append((25 + math.cos(a) * r, 23 + math.sin(a) * r * 0.9))
    s.poly(pts, "white", shades=[s_path("M26 24 L40 18 L42 32 L30 40 Z", shade("white"))])
    s.stroke("M14 18 L24 24 L20 34", "#c9bfb0", 2.5)
    s.stroke("M28 12 L26 24 L36 30", "#c9bfb0", 2.5)
    s.stroke("M18 30 L30 28", "#9bb3cc", 2, op=0.8)
    return s


def banana_peel():
    s = Svg(78, 50)
    s.shadow(40, 46, 32, 4)
    s.path("M34 40 Q10 40 6 22 Q20 30 34 30 Z", "yellow", shades=[s_path("M30 38 Q14 36 10 26 Q22 32 32 32 Z", shade("yellow"))])
    s.path("M44 40 Q70 40 74 20 Q60 30 44 30 Z", "yellow", shades=[s_path("M48 38 Q64 36 70 26 Q58 32 48 32 Z", shade("yellow"))])
    s.path("M34 42 Q38 12 40 6 Q44 12 46 42 Z", "yellow", shades=[s_path("M41 40 Q42 18 42 10 Q44 16 46 40 Z", shade("yellow"))])
    s.rect(34, 38, 12, 8, 3, "#fff4c8")
    s.frect(38, 2, 5, 7, 2, "brown")
    return s


def apple_core():
    s = Svg(44, 64)
    s.shadow(22, 60, 16, 4)
    s.path("M8 10 Q22 18 36 10 Q30 22 30 34 Q30 46 36 56 Q22 50 8 56 Q14 46 14 34 Q14 22 8 10 Z", "cream",
           shades=[s_path("M24 16 Q30 14 32 12 Q28 24 28 34 Q28 46 32 54 Q28 52 24 52 Z", shade("cream"))])
    s.path("M6 6 Q22 14 38 6 Q34 14 22 16 Q10 14 6 6 Z", "red")
    s.path("M6 58 Q22 50 38 58 Q34 64 22 64 Q10 64 6 58 Z", "red")
    s.fellipse(20, 30, 2.5, 4, "brown")
    s.fellipse(25, 38, 2.5, 4, "brown")
    s.stroke("M22 6 Q22 2 26 0", "brown", 4)
    return s


def wrapper():
    """A twisted sweet wrapper."""
    s = Svg(62, 34)
    s.poly([(4, 6), (18, 14), (18, 22), (4, 28)], "pink", shades=[s_path("M4 20 L18 20 L18 22 L4 28 Z", shade("pink"))])
    s.poly([(58, 6), (44, 14), (44, 22), (58, 28)], "pink", shades=[s_path("M58 20 L44 20 L44 22 L58 28 Z", shade("pink"))])
    s.rect(16, 9, 30, 18, 8, "purple", shades=[s_rect(18, 19, 26, 7, 4, shade("purple"))])
    s.stroke("M22 13 Q31 18 40 13", "#fffdf8", 2.5, op=0.7)
    return s


def can():
    """A crushed drink can lying on its side."""
    s = Svg(70, 40)
    s.shadow(35, 36, 30, 4)
    s.path("M8 8 L30 12 L36 6 L62 10 L64 32 L38 30 L30 34 L8 30 Z", "teal",
           shades=[s_path("M8 24 L30 26 L38 24 L64 26 L64 32 L38 30 L30 34 L8 30 Z", shade("teal"))])
    s.rect(2, 8, 8, 22, 3, "metal")
    s.stroke("M30 12 L30 34", "#47958b", 3)
    s.frect(40, 14, 16, 6, 3, "#fffdf8", 0.7)
    return s


def bin_():
    """A waste-paper basket of woven wicker, its mouth open at the top."""
    w, h = 100, 116
    s = Svg(w, h)
    s.shadow(50, 112, 42, 4)
    s.path("M6 14 H94 L82 108 H18 Z", "khaki", shades=[s_path("M64 14 H94 L82 108 H60 Z", shade("khaki"))])
    for y in (38, 62, 86):
        k = (y - 14) / 94 * 12
        s.stroke(f"M{8 + k} {y} H{92 - k}", "#9a8756", 3)
    for x in (30, 50, 70):
        s.stroke(f"M{x} 18 L{x + (x - 50) * -0.15} 104", "#9a8756", 2.5, op=0.7)
    s.ellipse(50, 14, 46, 10, "khaki", shades=[s_ellipse(50, 16, 38, 6, "#7d6e48")])
    return s


def pencil():
    return pen(0, 0, "yellow", True)


def background():
    s = room("butter", "oak", floor_y=FLOOR_Y, pattern="stripes", accent="#f6dc95")
    window(s, 1130, 150, 300, 300)
    frame_pic(s, 240, 170, 200, 150, "mint")
    # the wall shelf with its books, and a gap between bookends where one book belongs
    sy = wy(SHELF_Y)
    x0, x1 = wx(-2.65), wx(0.7)
    s.rect(x0, sy, x1 - x0, 22, 5, "wood", shades=[s_rect(x0 + 4, sy + 12, x1 - x0 - 8, 8, 3, shade("wood"))])
    for px in (x0 + 40, x1 - 40):
        s.path(f"M{px - 12} {sy} L{px - 4} {sy + 40} H{px + 4} L{px + 12} {sy}", "walnut")
    bx = wx(-2.5)
    for k, (c, bw, bh) in enumerate([("red", 34, 96), ("navy", 30, 104), ("green", 38, 88), ("purple", 28, 100), ("coral", 34, 92)]):
        s.rect(bx, sy - bh, bw, bh, 4, c, shades=[s_rect(bx + bw - 9, sy - bh + 3, 6, bh - 6, 0, shade(c)),
                                                 s_rect(bx, sy - bh + 12, bw, 7, 0, "cream")])
        bx += bw + 2
    # the bookend that keeps the gap (the book stands to its left)
    ge = wx(-0.2)
    s.path(f"M{ge} {sy} V{sy - 70} H{ge + 12} V{sy - 8} H{ge + 40} V{sy} Z", "metal", shades=[s_rect(ge + 2, sy - 8, 36, 6, 0, shade("metal"))])
    s.frect(wx(-0.63), sy - 4, 40, 4, 0, "#c9966a")
    # a small clock at the shelf's end
    cx = wx(0.35)
    s.circle(cx, sy - 34, 30, "white", shades=[s_circle(cx + 6, sy - 30, 22, shade("white"))])
    s.stroke(f"M{cx} {sy - 34} V{sy - 54} M{cx} {sy - 34} L{cx + 12} {sy - 28}", "ink", 4)
    # a pinboard of notes beside the shelf
    px0, py0, px1, py1 = wx(1.0), wy(3.3), wx(2.6), wy(1.5)
    s.rect(px0, py0, px1 - px0, py1 - py0, 8, "oak")
    s.frect(px0 + 12, py0 + 12, px1 - px0 - 24, py1 - py0 - 24, 4, "#d9b07e")
    for x, y, w, h, c, pin in [(16, 22, 52, 46, "sky", "red"), (80, 18, 56, 60, "pink", "teal"), (22, 92, 60, 50, "mint", "yellow"),
                               (96, 96, 46, 56, "cream", "blue")]:
        s.frect(px0 + x, py0 + y, w, h, 2, c)
        s.frect(px0 + x + 8, py0 + y + 16, w - 16, 4, 2, "#9a948e", 0.7)
        s.frect(px0 + x + 8, py0 + y + 26, w - 22, 4, 2, "#9a948e", 0.7)
        s.fcircle(px0 + x + w / 2, py0 + y + 5, 5, pin)
    # the desk: top, a leg on the left and a chest of drawers on the right
    dy = wy(DESK_Y)
    fy = wy(FLOOR_Y)
    dx0, dx1 = wx(-2.75), wx(2.75)
    s.rect(dx0 + 20, dy + 26, 34, fy - dy - 14, 4, "walnut", shades=[s_rect(dx0 + 40, dy + 30, 10, fy - dy - 24, 2, shade("walnut"))])
    cw = 170
    s.rect(dx1 - cw - 20, dy + 26, cw, fy - dy - 14, 6, "walnut",
           shades=[s_rect(dx1 - cw - 12, dy + 40, cw - 16, 100, 6, shade("walnut")),
                   s_rect(dx1 - cw - 12, dy + 150, cw - 16, 100, 6, shade("walnut"))])
    for yy in (dy + 86, dy + 196):
        s.rect(dx1 - 20 - cw / 2 - 16, yy, 32, 10, 5, "brass")
    s.rect(dx0, dy, dx1 - dx0, 30, 6, "oak", shades=[s_rect(dx0 + 4, dy + 18, dx1 - dx0 - 8, 10, 3, shade("oak"))])
    # on the desk: the coaster for the mug and the stand for a book
    cx = wx(-0.35)
    s.ellipse(cx, dy - 2, 50, 7, "#d9b07e")
    sx = wx(0.75)
    s.path(f"M{sx - 34} {dy} V{dy - 48} Q{sx - 34} {dy - 56} {sx - 26} {dy - 56} V{dy - 8} H{sx + 26} V{dy - 56} "
           f"Q{sx + 34} {dy - 56} {sx + 34} {dy - 48} V{dy} Z", "navy", shades=[s_rect(sx - 30, dy - 8, 60, 6, 0, shade("navy"))])
    # a rug under the desk
    s.fellipse(wx(-0.6), wy(-4.3), 260, 40, "#e0524b", 0.22)
    return s


def main():
    sprites = {
        "background": background(), "lamp": lamp(), "photo": photo(), "plant": succulent(True),
        "book": book(), "mug": mug(), "pencil": pencil(), "pen_cup_front": cup_front(),
        "paper_ball": paper_ball(0.0), "paper_ball_b": paper_ball(0.9), "banana_peel": banana_peel(),
        "apple_core": apple_core(), "wrapper": wrapper(), "can": can(), "bin": bin_(),
    }
    write_sprites(21, sprites)


if __name__ == "__main__":
    main()
