"""Level 48: a shelf of snow globes with a few round glass things left among them (sprites in assets/sprites/level48)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import frame_pic, room, window, wx, wy  # noqa: E402
from shared import star_pts  # noqa: E402
from svgkit import Svg, base, pd, s_circle, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 48, "key": "SnowGlobes", "title": "Snow globes", "music": "christmas",
    "scene": "scenes/packs/christmas/level48.scene.json", "pack": "christmas",
    "mechanic": "objects left in wrong places",
    "design": (
        "**Picture.** A wall shelf of eight round glass things on two boards above a sideboard. Five are snow "
        "globes on wooden feet, each with a little winter scene; three only look like them from afar: a jar of "
        "jam, a goldfish bowl and a candle in a jar.\n\n"
        "**Goal as the player reads it.** Take off the shelf whatever is not a snow globe.\n\n"
        "**Options.** One: the level is tidy as soon as none of the three stands on the shelf any more, "
        "wherever it was put (it drops onto the sideboard or the floor)."
    ),
}

W, H = 100, 112          # every thing on the shelf shares this canvas and stands on its bottom edge
BOARDS = (1.0, -1.0)     # world y of the tops of the two shelf boards
COLUMNS = (-1.95, -0.65, 0.65, 1.95)
# what stands where, row by row; the globes are fixed, the others are the player's to take away
SHELF = [["Snowman", "Jam", "Tree", "Fishbowl"], ["House", "Star", "Candle", "Gift"]]
INTRUDERS = ("Jam", "Fishbowl", "Candle")


def spot(name):
    for row, names in enumerate(SHELF):
        if name in names:
            return COLUMNS[names.index(name)], BOARDS[row] + H / 200
    raise KeyError(name)


def globe(scene):
    s = Svg(W, H)
    cx, cy, r = 50, 50, 40
    s.shadow(50, 108, 42, 4)
    s.circle(cx, cy, r, "glass", shades=[s_circle(cx + 10, cy + 12, r * 0.78, shade("glass"), 0.5)])
    # a drift of snow in the bottom of the glass, the scene standing in it
    s.fpath(f"M{cx - 36} {cy + 18} Q{cx} {cy + 8} {cx + 36} {cy + 18} A{r} {r} 0 0 1 {cx - 36} {cy + 18} Z", "white")
    scene(s, cx, cy + 12)
    for x, y in [(30, 28), (62, 22), (72, 44), (40, 42), (54, 34), (24, 50)]:
        s.fcircle(x, y, 2.6, "#ffffff", 0.95)
    s.shine(f"M{cx - 28} {cy - 10} A30 30 0 0 1 {cx - 6} {cy - 32} L{cx - 4} {cy - 26} A24 24 0 0 0 {cx - 22} {cy - 6} Z", 0.7)
    s.raw(f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="#4a3428" stroke-width="4"/>')
    s.path("M14 88 Q50 80 86 88 L90 106 Q50 112 10 106 Z", "walnut",
           shades=[s_path("M12 98 Q50 104 88 98 L90 106 Q50 112 10 106 Z", shade("walnut"))])
    s.frect(22, 92, 56, 4, 2, "brass", 0.9)
    return s


def snowman(s, x, y):
    s.circle(x, y - 8, 11, "white", sw=2.5)
    s.circle(x, y - 24, 8, "white", sw=2.5)
    s.frect(x - 9, y - 36, 18, 4, 1, "ink")
    s.frect(x - 6, y - 44, 12, 9, 1, "ink")
    s.fpath(f"M{x} {y - 24} L{x + 8} {y - 22} L{x} {y - 21} Z", "orange")
    s.frect(x - 9, y - 17, 18, 4, 2, "red")


def fir(s, x, y):
    s.fpoly([(x, y - 40), (x + 16, y - 6), (x - 16, y - 6)], "leaf")
    s.fpoly([(x, y - 40), (x + 16, y - 6), (x + 2, y - 6)], shade("leaf"))
    s.frect(x - 3, y - 7, 6, 8, 1, "walnut")
    s.fcircle(x, y - 41, 3.5, "yellow")


def house(s, x, y):
    s.frect(x - 14, y - 24, 28, 22, 2, "red")
    s.fpoly([(x - 18, y - 22), (x, y - 38), (x + 18, y - 22)], "white")
    s.frect(x - 4, y - 14, 8, 12, 1, "walnut")
    s.frect(x + 6, y - 20, 6, 6, 1, "butter")


def star_scene(s, x, y):
    s.fpath(pd(star_pts(x, y - 22, 16, 7)), "yellow")
    s.fpath(pd(star_pts(x + 3, y - 20, 9, 4)), shade("yellow"), 0.6)


def gift(s, x, y):
    s.frect(x - 14, y - 24, 28, 22, 2, "purple")
    s.frect(x - 3, y - 24, 6, 22, 0, "butter")
    s.frect(x - 16, y - 28, 32, 6, 2, "purple")
    s.fcircle(x - 5, y - 31, 5, "butter")
    s.fcircle(x + 5, y - 31, 5, "butter")


def jam():
    s = Svg(W, H)
    s.shadow(50, 108, 36, 4)
    s.rect(16, 30, 68, 76, 20, "glass", shades=[s_rect(54, 34, 26, 68, 14, shade("glass"))])
    s.frect(20, 44, 60, 58, 16, "red")
    s.frect(54, 46, 24, 54, 12, shade("red"))
    s.rect(30, 58, 40, 28, 4, "cream")
    s.fcircle(50, 72, 7, "red")
    s.rect(12, 14, 76, 20, 6, "white")
    for i in range(4):
        s.frect(16 + i * 18, 16, 9, 16, 0, "red", 0.8)
    s.shine("M22 46 Q20 70 24 96 L30 96 Q27 70 29 46 Z", 0.6)
    return s


def fishbowl():
    s = Svg(W, H)
    cx, cy, r = 50, 62, 44
    s.shadow(50, 108, 38, 4)
    s.path(f"M{cx - 24} {cy - 38} A{r} {r} 0 1 0 {cx + 24} {cy - 38} Z", "glass",
           shades=[s_path(f"M{cx - 40} {cy - 6} Q{cx} {cy - 12} {cx + 40} {cy - 6} A{r - 2} {r - 2} 0 0 1 {cx - 40} {cy - 6} Z", "sky")])
    s.stroke(f"M{cx - 40} {cy - 6} Q{cx} {cy - 12} {cx + 40} {cy - 6}", "#9bb3cc", 3)
    # the goldfish
    s.ellipse(cx + 4, cy + 12, 13, 9, "orange", sw=3)
    s.path(f"M{cx + 16} {cy + 12} L{cx + 28} {cy + 3} L{cx + 28} {cy + 21} Z", "orange", sw=3)
    s.fcircle(cx - 3, cy + 10, 2.5, "ink")
    s.fpath(f"M{cx - 28} {cy + 34} Q{cx - 22} {cy + 16} {cx - 18} {cy + 34} Z", "leaf")
    s.fcircle(cx - 12, cy - 14, 3, "#ffffff", 0.9)
    s.fcircle(cx - 6, cy - 24, 2, "#ffffff", 0.9)
    s.rect(cx - 26, cy - 44, 52, 9, 4, "glass")
    s.shine(f"M{cx - 34} {cy - 10} A36 36 0 0 1 {cx - 20} {cy - 30} L{cx - 16} {cy - 24} A30 30 0 0 0 {cx - 28} {cy - 6} Z", 0.7)
    return s


def candle():
    s = Svg(W, H)
    s.shadow(50, 108, 36, 4)
    s.fcircle(50, 48, 34, "#fff3c4", 0.35)
    s.rect(20, 36, 60, 70, 14, "glass", shades=[s_rect(56, 40, 20, 62, 10, shade("glass"))])
    s.rect(34, 58, 32, 44, 6, "cream", shades=[s_rect(52, 60, 12, 40, 4, shade("cream"))])
    s.line(50, 58, 50, 50, "#4a3428", 3)
    s.path("M50 30 Q60 42 50 50 Q40 42 50 30 Z", "yellow", sw=3)
    s.fpath("M50 38 Q54 44 50 48 Q46 44 50 38 Z", "orange")
    s.rect(16, 28, 68, 10, 4, "brass")
    s.stroke("M30 28 Q50 4 70 28", "#4a3428", 4)
    s.shine("M25 44 Q23 70 26 98 L31 98 Q29 70 31 44 Z", 0.6)
    return s


def sprites():
    out = {"Snowman": globe(snowman), "Tree": globe(fir), "House": globe(house), "Star": globe(star_scene),
           "Gift": globe(gift), "Jam": jam(), "Fishbowl": fishbowl(), "Candle": candle()}
    return out


def snake(name):
    return name.lower()


def background():
    s = room("sky", "walnut", floor_y=-3.0, pattern="dots", accent="#e8f0f7")
    # a paper garland across the top of the wall
    s.stroke(f"M0 {wy(3.1)} Q{wx(-4)} {wy(2.6)} {wx(0)} {wy(3.1)} Q{wx(4)} {wy(2.6)} 1600 {wy(3.1)}", "#4a3428", 3)
    for k in range(17):
        x = k * 100 + 20
        y = wy(3.1) + 28 * (1 - ((x % 800) / 400 - 1) ** 2)
        s.path(f"M{x - 16} {y - 4} L{x + 16} {y - 4} L{x} {y + 26} Z", ["red", "leaf", "brass"][k % 3], sw=3)
    # for wide windows: a snowy window on the left, a framed picture on the right
    window(s, wx(-6.6), wy(2.2), 220, 280, sky="navy", frame="white")
    for sx, sy in [(-6.2, 1.9), (-5.6, 1.5), (-6.0, 1.0), (-5.3, 0.7), (-6.3, 0.4)]:
        s.fcircle(wx(sx), wy(sy), 6, "#ffffff", 0.85)
    frame_pic(s, wx(4.4), wy(1.9), 190, 150, "mint")
    # the shelf unit: two boards on brackets, a back panel of light wood
    x0, x1 = wx(-2.7), wx(2.7)
    s.rect(x0 + 10, wy(2.45), x1 - x0 - 20, wy(-1.1) - wy(2.45), 14, "wood", stroke=False)
    s.frect(x0 + 10, wy(2.45), x1 - x0 - 20, 24, 12, shade("wood"), 0.5)
    for top in BOARDS:
        y = wy(top)
        s.frect(x0 + 30, y + 30, x1 - x0 - 60, 10, 4, "#3a2418", 0.15)
        s.rect(x0, y, x1 - x0, 28, 6, "oak", shades=[s_rect(x0 + 4, y + 16, x1 - x0 - 8, 10, 4, shade("oak"))])
        for bx in (x0 + 60, x1 - 60):
            s.path(f"M{bx - 10} {y + 28} H{bx + 10} V{y + 60} L{bx} {y + 70} L{bx - 10} {y + 60} Z", "brass")
    # the sideboard under the shelf, with a lamp and a plate of cookies
    top = wy(-2.0)
    s.rect(wx(-2.75), top, wx(2.75) - wx(-2.75), wy(-3.0) - top + 10, 10, "white",
           shades=[s_rect(wx(-2.75) + 6, top + 22, wx(2.75) - wx(-2.75) - 12, wy(-3.0) - top - 20, 6, shade("white"))])
    s.rect(wx(-2.85), top - 8, wx(2.85) - wx(-2.85), 22, 6, "oak")
    for i in range(3):
        dx = wx(-2.6) + i * 175
        s.rect(dx, top + 30, 160, 60, 6, "white")
        s.fcircle(dx + 80, top + 60, 6, "brass")
    # a plate of cookies at one end of the sideboard, a sprig of holly at the other
    px, py = wx(1.95), top - 8
    s.ellipse(px, py, 70, 14, "white", shades=[s_path(f"M{px - 60} {py + 4} Q{px} {py + 18} {px + 60} {py + 4} Q{px} {py + 12} {px - 60} {py + 4} Z", shade("white"))])
    for dx, dy in ((-32, -10), (0, -16), (30, -9)):
        s.circle(px + dx, py + dy, 17, "wood", shades=[s_circle(px + dx + 5, py + dy + 5, 11, shade("wood"))], sw=3)
        s.fcircle(px + dx - 5, py + dy - 4, 3, "brown")
        s.fcircle(px + dx + 6, py + dy + 2, 3, "brown")
    hx, hy = wx(-2.1), top - 10
    for a in (-1, 1):
        s.path(f"M{hx} {hy} Q{hx + a * 30} {hy - 30} {hx + a * 58} {hy - 8} Q{hx + a * 30} {hy + 4} {hx} {hy} Z", "leaf", sw=3)
    for dx in (-8, 6, 0):
        s.circle(hx + dx, hy - 6 - (dx == 0) * 10, 8, "red", sw=3)
    return s


def main():
    files = {"background": background()}
    for name, svg in sprites().items():
        files[snake(name)] = svg
    write_sprites(48, files)


if __name__ == "__main__":
    main()
