"""Level 47: four christmas stockings to hang on the hooks of a mantelpiece (sprites in assets/sprites/level47)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import frame_pic, room, wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 47, "key": "Stockings", "title": "Stockings", "music": "christmas",
    "scene": "scenes/packs/christmas/level47.scene.json", "pack": "christmas",
    "mechanic": "dots",
    "design": (
        "**Picture.** A fireplace on a winter evening; four hooks under the mantelpiece, each with a little name "
        "tag (a tree, a heart, a star, a snowflake), and four stockings of the family, big to small, heaped on "
        "the hearth rug. Each stocking's cuff carries one of the tag pictures.\n\n"
        "**Goal as the player reads it.** Hang every stocking on a hook. A stocking let go above a hook falls "
        "and catches on it; one let go elsewhere drops to the floor.\n\n"
        "**Options.** \"tags\": each stocking under the tag of its picture; \"sizes\": biggest on the left to "
        "smallest on the right."
    ),
}

# (colour, cuff symbol, size factor) from the biggest stocking to the smallest
STOCKINGS = [("red", "star", 1.0), ("leaf", "tree", 0.9), ("white", "snowflake", 0.8), ("brass", "heart", 0.7)]
TAGS = ["tree", "heart", "star", "snowflake"]   # the tags under the mantel, left to right
BASE_W, BASE_H = 100, 140


def symbol(s, kind, cx, cy, r, color):
    """A small flat picture: the tags and the cuffs share it."""
    if kind == "star":
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rr = r if k % 2 == 0 else r * 0.45
            pts.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
        s.fpoly(pts, color)
    elif kind == "tree":
        s.fpoly([(cx, cy - r), (cx + r * 0.8, cy + r * 0.7), (cx - r * 0.8, cy + r * 0.7)], color)
        s.frect(cx - r * 0.18, cy + r * 0.6, r * 0.36, r * 0.4, 0, color)
    elif kind == "heart":
        s.fpath(f"M{cx} {cy + r * 0.9} C{cx - r * 1.4} {cy - r * 0.1} {cx - r * 0.7} {cy - r * 1.1} {cx} {cy - r * 0.35} "
                f"C{cx + r * 0.7} {cy - r * 1.1} {cx + r * 1.4} {cy - r * 0.1} {cx} {cy + r * 0.9} Z", color)
    else:
        for k in range(3):
            a = k * math.pi / 3
            dx, dy = math.cos(a) * r, math.sin(a) * r
            s.line(cx - dx, cy - dy, cx + dx, cy + dy, color, max(2.5, r * 0.28))
        s.fcircle(cx, cy, r * 0.22, color)


def stocking(color, kind, k):
    """A stocking hanging by its loop; the cuff shows its owner's picture."""
    w, h = round(BASE_W * k), round(BASE_H * k)
    s = Svg(w, h)
    cuff = h * 0.26
    leg = f"M{w * 0.16} {cuff} H{w * 0.66} V{h * 0.62} Q{w * 0.98} {h * 0.66} {w * 0.96} {h * 0.82} " \
          f"Q{w * 0.9} {h * 0.98} {w * 0.6} {h * 0.96} H{w * 0.38} Q{w * 0.12} {h * 0.94} {w * 0.16} {h * 0.7} Z"
    s.path(leg, color, shades=[f'<path d="M{w * 0.52} {cuff} H{w * 0.66} V{h * 0.62} Q{w * 0.98} {h * 0.66} {w * 0.96} '
                               f'{h * 0.82} Q{w * 0.9} {h * 0.96} {w * 0.62} {h * 0.95} Z" fill="{shade(color)}"/>'])
    s.path(f"M{w * 0.6} {h * 0.96} Q{w * 0.9} {h * 0.98} {w * 0.96} {h * 0.82} Q{w * 0.9} {h * 0.74} {w * 0.74} {h * 0.78} "
           f"Q{w * 0.66} {h * 0.88} {w * 0.6} {h * 0.96} Z", "cream")
    s.rect(w * 0.1, h * 0.06, w * 0.62, cuff, 8, "cream", shades=[s_rect(w * 0.12, h * 0.06 + cuff * 0.6, w * 0.58, cuff * 0.36, 6, shade("cream"))])
    symbol(s, kind, w * 0.41, h * 0.06 + cuff / 2, cuff * 0.34, "red" if color != "red" else "leaf")
    s.stroke(f"M{w * 0.14} {h * 0.08} Q{w * 0.1} {-h * 0.02 + 8} {w * 0.24} {h * 0.04}", "#4a3428", 3)
    return s


def hook():
    s = Svg(30, 30)
    s.rect(10, 2, 10, 10, 3, "brass")
    s.stroke("M15 10 V20 Q15 27 22 25", "#4a3428", 7)
    s.stroke("M15 10 V20 Q15 27 22 25", "brass", 3.5)
    return s


def tag(kind):
    s = Svg(56, 44)
    s.stroke("M28 2 V10", "#4a3428", 3)
    s.rect(6, 10, 44, 30, 8, "cream", shades=[s_rect(9, 30, 38, 8, 4, shade("cream"))])
    symbol(s, kind, 28, 25, 9, "red")
    return s


def background():
    s = room("rose", "walnut", floor_y=-3.3, pattern="diamonds", accent="#f1c2c2")
    # the fireplace: brick surround, dark opening with a fire, stone hearth
    x0, x1 = wx(-2.7), wx(2.7)
    top = wy(1.05)
    s.rect(wx(-2.4), top + 30, wx(2.4) - wx(-2.4), wy(-3.25) - top - 30, 8, "terracotta",
           shades=[s_rect(wx(-2.4) + 4, wy(-3.25) - 40, wx(2.4) - wx(-2.4) - 8, 34, 6, shade("terracotta"))])
    for j, y in enumerate(range(int(top) + 60, int(wy(-3.25)) - 20, 44)):
        off = 0 if j % 2 else 40
        s.raw(f'<line x1="{wx(-2.4) + off}" y1="{y}" x2="{wx(2.4)}" y2="{y}" stroke="{shade("terracotta")}" '
              f'stroke-width="4" stroke-dasharray="70 10"/>')
    ox0, ox1, oy0 = wx(-1.3), wx(1.3), wy(-0.9)
    s.path(f"M{ox0} {wy(-3.25)} V{oy0 + 60} Q{ox0} {oy0} {ox0 + 60} {oy0} H{ox1 - 60} Q{ox1} {oy0} {ox1} {oy0 + 60} V{wy(-3.25)} Z", "ink")
    fx, fy = (ox0 + ox1) / 2, wy(-2.9)
    for dx, hgt, c in ((-50, 110, "orange"), (40, 130, "orange"), (0, 160, "yellow"), (-20, 80, "#fff3c4")):
        s.fpath(f"M{fx + dx - 40} {fy} Q{fx + dx - 40} {fy - hgt * 0.6} {fx + dx} {fy - hgt} Q{fx + dx + 40} {fy - hgt * 0.6} "
                f"{fx + dx + 40} {fy} Z", c, 0.95)
    s.rect(fx - 110, fy - 8, 220, 30, 10, "walnut")
    s.rect(fx - 80, fy - 30, 160, 26, 10, "brown")
    s.fcircle(fx, fy - 60, 200, "#ffd27a", 0.12)
    # the mantel shelf with a pine garland on it
    s.rect(x0, top, x1 - x0, 40, 8, "oak", shades=[s_rect(x0 + 4, top + 24, x1 - x0 - 8, 12, 4, shade("oak"))])
    for k in range(22):
        gx = x0 + 20 + k * (x1 - x0 - 40) / 21
        s.fcircle(gx, top - 6, 20, "leaf" if k % 2 else "#538a4a")
    for k in range(6):
        s.circle(x0 + 60 + k * (x1 - x0 - 120) / 5, top - 2, 10, ["red", "brass", "white"][k % 3])
    # candles at the mantel's ends, pictures for wide windows
    frame_pic(s, wx(-5.6), wy(2.6), 200, 160, "sky")
    frame_pic(s, wx(4.4), wy(2.9), 150, 190, "mint")
    for cx in (wx(-2.45), wx(2.45)):
        s.rect(cx - 16, top - 110, 32, 110, 6, "cream")
        s.fpath(f"M{cx} {top - 150} Q{cx + 14} {top - 126} {cx} {top - 112} Q{cx - 14} {top - 126} {cx} {top - 150} Z", "yellow")
    # a wreath above the mantel, paper stars on strings either side
    cx, cy = wx(0), wy(2.75)
    s.circle(cx, cy, 105, "leaf", shades=[f'<circle cx="{cx + 8}" cy="{cy + 8}" r="92" fill="{shade("leaf")}"/>'])
    s.circle(cx, cy, 58, "rose", stroke=True)
    for a in range(0, 360, 40):
        s.fcircle(cx + math.cos(math.radians(a)) * 82, cy + math.sin(math.radians(a)) * 82, 10, "red" if a % 80 else "brass")
    s.path(f"M{cx - 34} {cy + 96} L{cx} {cy + 74} L{cx + 34} {cy + 96} L{cx + 16} {cy + 134} L{cx} {cy + 100} L{cx - 16} {cy + 134} Z", "red")
    for sx, length in ((wx(-1.9), 120), (wx(-1.3), 190), (wx(1.3), 160), (wx(1.9), 100)):
        s.line(sx, 0, sx, length, "#4a3428", 2.5)
        star = Svg(1, 1)
        pts = []
        for k in range(10):
            a = -math.pi / 2 + k * math.pi / 5
            rr = 30 if k % 2 == 0 else 13
            pts.append((sx + math.cos(a) * rr, length + 28 + math.sin(a) * rr))
        s.poly(pts, "butter")
    # the hearth rug
    s.ellipse(800, wy(-4.3), 320, 60, "red", shades=[f'<ellipse cx="800" cy="{wy(-4.3) + 10}" rx="280" ry="40" fill="{shade("red")}"/>'])
    return s


def main():
    sprites = {"background": background(), "hook": hook()}
    for kind in TAGS:
        sprites[f"tag_{kind}"] = tag(kind)
    for i, (color, kind, k) in enumerate(STOCKINGS, 1):
        sprites[f"stocking_{i}"] = stocking(color, kind, k)
    write_sprites(47, sprites)


if __name__ == "__main__":
    main()
