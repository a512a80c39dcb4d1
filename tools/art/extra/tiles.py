"""Level 31: a wooden sliding-tile puzzle of a cottage photo on a playroom table (sprites in assets/sprites/level31)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, window, wx, wy  # noqa: E402
from svgkit import OUTLINE, Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

PIC = 390      # the whole photo, px; each tile shows a third of it
TILE = 146     # tile sprite, px; 1.5 units apart on the tray
STEP = 1.5
GRID_Y = -0.8  # world y of the middle row
LEVEL = {
    "index": 31, "key": "Tiles", "title": "Sliding tiles", "music": "puzzle",
    "scene": "scenes/packs/puzzle/level31.scene.json", "pack": "puzzle",
    "mechanic": "sliding tiles",
    "design": (
        "**Picture.** A wooden slide puzzle on the playroom table: a photo of a cottage with a tree, a sun and a "
        "pond cut into eight tiles and a gap, jumbled; the puzzle's box lid leans on the wall and shows the photo "
        "whole.\n\n"
        "**Goal as the player reads it.** Slide the tiles until the photo is whole again, the gap in the bottom "
        "right corner as on the lid.\n\n"
        "**Options.** One: the photo is a single picture, so there is one way to finish it. A tap on a tile "
        "next to the gap slides it in; eleven slides from the start."
    ),
}


def photo():
    """The cottage photo, drawn once at PIC x PIC px; tiles and the box lid show windows of it."""
    s = Svg(PIC, PIC)
    s.frect(0, 0, PIC, PIC, 0, "sky")
    s.fcircle(318, 70, 40, "yellow")
    s.fcircle(318, 70, 54, "#fff3c4", 0.5)
    # a cloud and two birds in the left and middle sky
    for cx, cy, r in ((52, 64, 24), (82, 52, 30), (114, 66, 22)):
        s.fcircle(cx, cy, r, "white")
    s.frect(36, 66, 96, 22, 11, "white")
    for bx, by in ((188, 48), (220, 70)):
        s.stroke(f"M{bx - 14} {by} Q{bx - 7} {by - 9} {bx} {by} Q{bx + 7} {by - 9} {bx + 14} {by}", OUTLINE, 4)
    # hills behind, grass in front
    s.fpath("M0 190 Q90 120 190 180 Q290 120 390 170 V390 H0 Z", "green")
    s.fpath("M0 250 Q120 220 240 246 Q320 262 390 240 V390 H0 Z", "lime")
    # the tree on the left
    s.frect(66, 170, 20, 100, 4, "walnut")
    s.fcircle(76, 150, 48, "leaf")
    s.fcircle(52, 176, 30, "leaf")
    s.fcircle(104, 172, 30, shade("leaf"))
    for ax, ay in ((60, 140), (92, 160), (70, 182)):
        s.fcircle(ax, ay, 7, "red")
    # the cottage in the middle
    s.frect(150, 180, 110, 92, 4, "cream")
    s.frect(150, 256, 110, 16, 0, shade("cream"))
    s.fpath("M138 186 L205 128 L272 186 Z", "red")
    s.fpath("M205 128 L272 186 L250 186 Z", shade("red"))
    s.frect(232, 132, 16, 34, 2, "terracotta")
    s.frect(190, 214, 30, 58, 4, "walnut")
    s.fcircle(213, 244, 3, "brass")
    s.frect(160, 200, 22, 22, 3, "glass")
    s.frect(230, 200, 22, 22, 3, "glass")
    # the path, the pond and flowers in the grass
    s.fpath("M192 272 L218 272 L250 390 L160 390 Z", "wood")
    s.fellipse(330, 320, 52, 22, "blue")
    s.fellipse(318, 314, 24, 7, "white", 0.5)
    for fx, fy, c in ((40, 300, "pink"), (90, 340, "yellow"), (120, 300, "white"), (290, 370, "pink"), (370, 360, "yellow")):
        s.fcircle(fx, fy, 8, c)
        s.fcircle(fx, fy, 3, "orange")
    return s


def window_of(pic, x, y, w, h, px, py, size):
    """The photo's square from (px, py), size px wide, drawn into the rectangle x, y, w, h (clipped to it)."""
    return f'<svg x="{x}" y="{y}" width="{w}" height="{h}" viewBox="{px} {py} {size} {size}">{pic.inner()}</svg>'


def tile(col, row):
    """The tile that belongs in column col, row row (row 0 at the bottom) of the finished photo."""
    s = Svg(TILE, TILE)
    part = PIC / 3
    s.frect(4, 8, TILE - 8, TILE - 8, 10, "#3a2418", 0.18)
    s.rect(3, 3, TILE - 8, TILE - 8, 10, "wood", stroke=False)
    s.raw(window_of(photo(), 9, 9, TILE - 20, TILE - 20, col * part, (2 - row) * part, part))
    s.shine(f"M12 12 H{TILE - 24} L{TILE - 36} 22 H22 L12 34 Z", 0.25)
    s.raw(f'<rect x="3" y="3" width="{TILE - 8}" height="{TILE - 8}" rx="10" fill="none" stroke="{OUTLINE}" stroke-width="4"/>')
    s.raw(f'<rect x="9" y="9" width="{TILE - 20}" height="{TILE - 20}" rx="4" fill="none" stroke="{shade("wood")}" stroke-width="3"/>')
    return s


def background():
    s = room("mint", "wood", floor_y=-4.6, pattern="dots", accent="#c6e0cd")
    # the playroom table
    top = wy(2.35)
    s.rect(0, top, 1600, 1000 - top, 0, "oak", shades=[s_rect(0, top, 1600, 24, 0, shade("oak"))], stroke=False)
    s.frect(0, top - 3, 1600, 6, 0, "#4a3428")
    # the tray: a wooden frame round the 3 x 3 well
    half = STEP * 1.5 + 0.16
    x0, x1 = wx(-half), wx(half)
    y0, y1 = wy(GRID_Y + half), wy(GRID_Y - half)
    s.frect(x0 + 8, y0 + 12, x1 - x0, y1 - y0, 22, "#3a2418", 0.2)
    s.rect(x0, y0, x1 - x0, y1 - y0, 22, "walnut", shades=[s_rect(x0 + 10, y1 - 30, x1 - x0 - 20, 20, 10, shade("walnut"))])
    s.frect(x0 + 16, y0 + 16, x1 - x0 - 32, y1 - y0 - 32, 10, "#6b4a33")
    # shallow grooves where the tiles run
    for k in (-0.5, 0.5):
        s.frect(wx(k * STEP) - 2, y0 + 20, 4, y1 - y0 - 40, 2, "#5a3d2a", 0.8)
        s.frect(x0 + 20, wy(GRID_Y + k * STEP) - 2, x1 - x0 - 40, 4, 2, "#5a3d2a", 0.8)
    # the box lid leaning on the wall shows the photo whole
    lx, ly, lw = wx(-2.4), wy(3.98), 142
    s.frect(lx + 8, ly + 10, lw, lw + 30, 12, "#3a2418", 0.18)
    s.rect(lx, ly, lw, lw + 30, 12, "lilac", shades=[s_rect(lx + 8, ly + lw + 6, lw - 16, 16, 8, shade("lilac"))])
    s.raw(window_of(photo(), lx + 14, ly + 14, lw - 28, lw - 28, 0, 0, PIC))
    s.raw(f'<rect x="{lx + 14}" y="{ly + 14}" width="{lw - 28}" height="{lw - 28}" fill="none" stroke="{OUTLINE}" stroke-width="3"/>')
    # the missing corner on the lid's photo: the gap of the finished puzzle
    g = (lw - 28) / 3
    s.frect(lx + 14 + 2 * g, ly + 14 + 2 * g, g, g, 0, "#6b4a33")
    for i in range(3):
        s.frect(lx + 18 + i * (lw - 32) / 3, ly + lw - 4, (lw - 32) / 3 - 8, 10, 5, ["purple", "teal", "yellow"][i])
    # for wide windows: a window on the wall, a plant and a pile of picture books on the table
    window(s, wx(3.6), wy(4.4), 300, 190)
    px, py = wx(-5.2), wy(2.35)
    s.rect(px - 50, py - 90, 100, 90, 12, "terracotta", shades=[s_rect(px - 46, py - 40, 92, 36, 8, shade("terracotta"))])
    for dx, h in ((-36, 110), (0, 150), (34, 120)):
        s.path(f"M{px + dx} {py - 86} Q{px + dx - 40} {py - 86 - h * 0.6} {px + dx} {py - 86 - h} Q{px + dx + 34} {py - 86 - h * 0.6} {px + dx} {py - 86} Z", "leaf")
    for i, c in enumerate(("purple", "teal", "butter")):
        y = wy(2.35) - 34 * (i + 1)
        s.rect(wx(4.6) - 110 + i * 8, y, 220 - i * 16, 32, 5, c, shades=[s_rect(wx(4.6) - 106 + i * 8, y + 20, 212 - i * 16, 9, 3, shade(c))])
    # crayons and a toy car in front of the tray
    for i, c in enumerate(("red", "blue", "yellow", "green")):
        x, y = wx(-2.3) + i * 34, wy(-3.85) + (i % 2) * 10
        s.rect(x, y, 24, 130, 5, c, shades=[s_rect(x + 13, y + 4, 9, 122, 3, shade(c))])
        s.fpath(f"M{x} {y} L{x + 12} {y - 26} L{x + 24} {y} Z", c)
        s.stroke(f"M{x} {y} L{x + 12} {y - 26} L{x + 24} {y}", OUTLINE, 4)
        s.frect(x + 2, y + 40, 20, 10, 0, "white", 0.6)
    cx, cy = wx(1.7), wy(-4.05)
    s.frect(cx - 70, cy + 40, 150, 12, 6, "#3a2418", 0.16)
    s.path(f"M{cx - 80} {cy + 30} V{cy} Q{cx - 70} {cy - 16} {cx - 40} {cy - 18} L{cx - 20} {cy - 50} H{cx + 40} "
           f"L{cx + 60} {cy - 18} Q{cx + 84} {cy - 14} {cx + 84} {cy + 6} V{cy + 30} Z", "coral",
           shades=[s_rect(cx - 76, cy + 10, 156, 18, 6, shade("coral"))])
    s.frect(cx - 12, cy - 42, 46, 24, 4, "glass")
    for wxp in (cx - 46, cx + 50):
        s.circle(wxp, cy + 32, 18, "ink")
        s.fcircle(wxp, cy + 32, 7, "metal")
    # toys on the table: blocks and a ball
    bx = wx(1.2)
    for i, c in enumerate(("red", "blue", "yellow")):
        x = bx + (29 if i == 2 else i * 58)
        y = wy(2.95) - (56 if i == 2 else 0)
        s.rect(x, y + (0 if i == 2 else 0), 54, 54, 6, c, shades=[s_rect(x + 4, y + 36, 46, 14, 4, shade(c))])
    s.circle(wx(0.55), wy(2.78), 38, "teal", shades=[s_rect(wx(0.55) - 30, wy(2.78) + 4, 60, 24, 12, shade("teal"))])
    s.stroke(f"M{wx(0.55) - 38} {wy(2.78)} Q{wx(0.55)} {wy(2.78) - 24} {wx(0.55) + 38} {wy(2.78)}", "white", 5)
    return s


def main():
    sprites = {"background": background()}
    for col in range(3):
        for row in range(3):
            if (col, row) != (2, 0):
                sprites[f"tile_{col}{row}"] = tile(col, row)
    write_sprites(31, sprites)


if __name__ == "__main__":
    main()
