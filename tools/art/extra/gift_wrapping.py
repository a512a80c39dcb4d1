"""Level 44: four presents wrapped on the table, each box laid on its sheet of paper (sprites in assets/sprites/level44)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import wx, wy  # noqa: E402
from shared import star_pts  # noqa: E402
from svgkit import Svg, base, pd, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 44, "key": "GiftWrapping", "title": "Gift wrapping", "music": "christmas",
    "scene": "scenes/packs/christmas/level44.scene.json", "pack": "christmas",
    "mechanic": "sprite switches with level scripting",
    "design": (
        "**Picture.** A craft table seen from above: four sheets of wrapping paper laid out (red with stars, "
        "green with stripes, blue with snowflakes, yellow with dots), each with the fold lines of one box drawn on it, four plain "
        "cardboard boxes of four sizes beside them, scissors, tape and a ribbon spool.\n\n"
        "**Goal as the player reads it.** Wrap every present: lay each box on the sheet its fold lines fit.\n\n"
        "**Options.** One: a box laid on its sheet is wrapped in that paper (the sheet goes, the box switches to "
        "its wrapped picture and cannot be taken again), and its bow appears; the level is won when all four "
        "are wrapped."
    ),
}

# name, box size (px), paper, sheet centre (world), box start (world)
GIFTS = [
    ("Large", (150, 110), "red", (-1.2, 1.85), (-1.35, -2.75)),
    ("Medium", (112, 92), "leaf", (1.35, 1.95), (1.35, -2.55)),
    ("Small", (84, 84), "blue", (-1.2, -0.4), (-1.0, -4.05)),
    ("Tall", (68, 118), "yellow", (1.3, -0.35), (0.05, -2.5)),
]
MARGIN = 36   # paper showing around the box on its sheet, px


def pattern(s, x, y, w, h, paper):
    """The print of a paper, kept inside the rectangle it covers."""
    if paper == "red":
        for j, yy in enumerate(range(int(y) + 14, int(y + h) - 7, 28)):
            for xx in range(int(x) + 12 + (j % 2) * 14, int(x + w) - 7, 28):
                s.fpath(pd(star_pts(xx, yy, 7, 3.2)), "#ffffff", 0.9)
    elif paper == "leaf":
        for x0 in range(int(x) + 10, int(x + w) - 10, 24):
            s.frect(x0, y + 2, 9, h - 4, 0, "cream", 0.85)
    elif paper == "yellow":
        for j, yy in enumerate(range(int(y) + 12, int(y + h) - 6, 24)):
            for xx in range(int(x) + 12 + (j % 2) * 12, int(x + w) - 6, 24):
                s.fcircle(xx, yy, 5, "red", 0.85)
    else:
        for j, yy in enumerate(range(int(y) + 14, int(y + h) - 7, 30)):
            for xx in range(int(x) + 12 + (j % 2) * 15, int(x + w) - 7, 30):
                d = ""
                for a in range(3):
                    t = math.radians(a * 60)
                    dx, dy = math.cos(t) * 6, math.sin(t) * 6
                    d += f"M{xx - dx:.1f} {yy - dy:.1f} L{xx + dx:.1f} {yy + dy:.1f} "
                s.raw(f'<path d="{d.strip()}" stroke="#ffffff" stroke-width="2" stroke-linecap="round"/>')


def clipped(s, x, y, w, h, r, paper):
    """A rounded rectangle filled with a paper and its print."""
    s.raw(f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{base(paper)}"/>')
    pattern(s, x, y, w, h, paper)


def sheet(size, paper):
    bw, bh = size
    w, h = bw + 2 * MARGIN + 20, bh + 2 * MARGIN + 20
    s = Svg(w, h)
    s.frect(16, 18, w - 20, h - 20, 4, "#3a2418", 0.15)
    clipped(s, 6, 6, w - 16, h - 16, 4, paper)
    s.raw(f'<rect x="6" y="6" width="{w - 16}" height="{h - 16}" rx="4" fill="none" stroke="{shade(paper)}" stroke-width="4"/>')
    # the fold lines of the box it is cut for
    s.stroke(f"M{(w - bw) / 2 - 5} {(h - bh) / 2 - 5} h{bw} v{bh} h{-bw} Z", "#ffffff", 3, op=0.95, dash="10 7")
    # one corner curls up
    s.fpath(f"M{w - 10} {h - 44} L{w - 10} {h - 10} L{w - 44} {h - 10} Z", shade(paper))
    s.fpath(f"M{w - 10} {h - 44} L{w - 44} {h - 10} L{w - 30} {h - 30} Z", "#fff4e0")
    return s


def box(size):
    bw, bh = size
    s = Svg(bw + 12, bh + 16)
    s.shadow(bw / 2 + 8, bh + 8, bw / 2, 6)
    s.rect(4, 4, bw, bh, 6, "khaki", shades=[s_rect(8, bh - 12, bw - 8, 12, 4, shade("khaki"))])
    # the lid's seam and a strip of tape across it
    s.stroke(f"M8 {bh / 2 + 4} H{bw}", "#9a8458", 3)
    s.frect(bw / 2 - 8, 4, 16, bh, 0, "#e9dcb8", 0.9)
    s.stroke(f"M{bw / 2 - 8} 8 V{bh}", "#b09d6e", 2)
    s.stroke(f"M14 12 l12 0 M14 18 l6 0", "#9a8458", 2.5)
    return s


def wrapped(size, paper):
    bw, bh = size
    s = Svg(bw + 12, bh + 16)
    s.shadow(bw / 2 + 8, bh + 8, bw / 2, 6)
    clipped(s, 4, 4, bw, bh, 6, paper)
    s.frect(8, bh - 8, bw - 8, 8, 4, shade(paper), 0.8)
    s.raw(f'<rect x="4" y="4" width="{bw}" height="{bh}" rx="6" fill="none" stroke="#4a3428" stroke-width="4"/>')
    s.sil.append(("rect", f'x="4" y="4" width="{bw}" height="{bh}" rx="6"'))
    ribbon = "brass" if paper != "red" else "white"
    s.frect(bw / 2 - 6, 6, 16, bh - 4, 0, ribbon)
    s.frect(6, bh / 2 - 2, bw - 4, 14, 0, ribbon)
    s.frect(bw / 2 - 2, 6, 4, bh - 4, 0, shade(ribbon))
    return s


def bow(paper):
    ribbon = "brass" if paper != "red" else "white"
    s = Svg(84, 60)
    s.path("M42 30 C30 6 6 6 8 24 C10 40 30 36 42 30 Z", ribbon)
    s.path("M42 30 C54 6 78 6 76 24 C74 40 54 36 42 30 Z", ribbon)
    s.path("M38 32 L26 56 L36 52 L42 34 Z", ribbon, sw=3)
    s.path("M46 32 L58 56 L48 52 L42 34 Z", ribbon, sw=3)
    s.circle(42, 30, 9, ribbon, shades=[])
    s.fpath("M20 18 C26 16 32 20 36 26", shade(ribbon), 0.6)
    return s


def background():
    s = Svg(1600, 1000)
    # an oak table top seen from above, planks running across
    s.frect(0, 0, 1600, 1000, 0, "oak")
    for k in range(0, 1000, 110):
        s.frect(0, k + 106, 1600, 4, 0, shade("oak"))
        s.raw(f'<line x1="{-200 + (k // 110) % 2 * 140}" y1="{k + 55}" x2="1800" y2="{k + 55}" stroke="{shade("oak")}" '
              f'stroke-width="110" stroke-dasharray="3 380" stroke-opacity="0.7"/>')
    for k in range(14):
        y = 30 + k * 74
        s.stroke(f"M0 {y} Q400 {y + 12} 800 {y} Q1200 {y - 12} 1600 {y}", "#b98552", 2, op=0.45)
    # the lamp's pool of light on the table
    s.fellipse(wx(0), wy(0.6), 420, 380, "#fff3c4", 0.18)
    # scissors
    cx, cy = wx(1.75), wy(-3.85)
    s.raw(f'<g transform="rotate(-30 {cx} {cy})">')
    s.poly([(cx - 6, cy - 90), (cx + 4, cy - 90), (cx + 8, cy), (cx - 2, cy)], "metal")
    s.poly([(cx + 16, cy - 88), (cx + 22, cy - 84), (cx + 8, cy), (cx, cy - 2)], "metal")
    s.circle(cx - 14, cy + 22, 16, "red")
    s.circle(cx + 18, cy + 22, 16, "red")
    s.fcircle(cx - 14, cy + 22, 7, "oak")
    s.fcircle(cx + 18, cy + 22, 7, "oak")
    s.raw("</g>")
    # a roll of tape and a ribbon spool
    tx, ty = wx(0.05), wy(-1.3)
    s.circle(tx, ty, 36, "#efe7d2", shades=[])
    s.circle(tx, ty, 18, "oak")
    rx, ry = wx(-2.3), wy(-1.75)
    s.circle(rx, ry, 30, "red")
    s.circle(rx, ry, 12, "cream")
    s.stroke(f"M{rx + 28} {ry + 8} Q{rx + 70} {ry + 40} {rx + 40} {ry + 80} Q{rx + 20} {ry + 110} {rx + 60} {ry + 130}", "red", 7)
    # gift tags scattered by the boxes
    for gx, gy, a in ((wx(0.1), wy(0.75), 20), (wx(-2.4), wy(3.25), -15)):
        s.raw(f'<g transform="rotate({a} {gx} {gy})">')
        s.path(f"M{gx - 30} {gy - 16} H{gx + 18} L{gx + 32} {gy} L{gx + 18} {gy + 16} H{gx - 30} Z", "cream", sw=3)
        s.fcircle(gx + 16, gy, 4, "oak")
        s.raw("</g>")
    return s


def main():
    files = {"background": background()}
    for name, size, paper, _, _ in GIFTS:
        key = name.lower()
        files[f"sheet_{key}"] = sheet(size, paper)
        files[f"box_{key}"] = box(size)
        files[f"box_{key}_wrapped"] = wrapped(size, paper)
        files[f"bow_{key}"] = bow(paper)
    write_sprites(44, files)


if __name__ == "__main__":
    main()
