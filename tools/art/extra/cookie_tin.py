"""Level 46: christmas cookies into the compartments of a tin, as its lid shows (sprites in assets/sprites/level46)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 46, "key": "CookieTin", "title": "Cookie tin", "music": "christmas",
    "scene": "scenes/packs/christmas/level46.scene.json", "pack": "christmas",
    "mechanic": "placement sets (each kind in its column)",
    "design": (
        "**Picture.** A kitchen counter seen from above: an open cookie tin with six paper cups, its lid beside "
        "it with three pictures in a row (a round shortbread, a star, a gingerbread man), and six fresh cookies "
        "cooling on a wire rack.\n\n"
        "**Goal as the player reads it.** Pack the cookies into the tin, each kind in its column as the lid "
        "shows.\n\n"
        "**Options.** One: every cup holds one cookie of its column's kind."
    ),
}

KINDS = ["shortbread", "star", "gingerbread"]
SIZE = 90


def shortbread():
    s = Svg(SIZE, SIZE)
    c = SIZE / 2
    s.circle(c, c, 38, "butter", shades=[f'<circle cx="{c + 6}" cy="{c + 6}" r="30" fill="{shade("butter")}"/>'])
    s.circle(c, c, 28, "butter", stroke=False)
    for dx, dy in ((-10, -8), (8, -10), (-6, 10), (10, 6), (0, 0)):
        s.fcircle(c + dx, c + dy, 2.6, "#c9966a")
    return s


def star_cookie():
    s = Svg(SIZE, SIZE)
    c = SIZE / 2
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        r = 40 if k % 2 == 0 else 18
        pts.append((c + math.cos(a) * r, c + 3 + math.sin(a) * r))
    s.poly(pts, "orange", shades=[f'<circle cx="{c + 8}" cy="{c + 10}" r="14" fill="{shade("orange")}"/>'])
    inner = [(c + (x - c) * 0.6, c + 3 + (y - c - 3) * 0.6) for x, y in pts]
    s.fpoly(inner, "#fffdf8", 0.9)
    s.fcircle(c, c + 3, 5, "red")
    return s


def gingerbread():
    s = Svg(SIZE, SIZE)
    c = SIZE / 2
    body = (f"M{c - 9} 24 A15 15 0 1 1 {c + 9} 24 L{c + 30} 34 Q{c + 38} 40 {c + 30} 48 L{c + 14} 46 L{c + 26} 76 "
            f"Q{c + 24} 86 {c + 12} 82 L{c} 64 L{c - 12} 82 Q{c - 24} 86 {c - 26} 76 L{c - 14} 46 L{c - 30} 48 "
            f"Q{c - 38} 40 {c - 30} 34 Z")
    s.path(body, "brown", shades=[f'<path d="M{c + 4} 40 L{c + 14} 46 L{c + 26} 76 Q{c + 24} 86 {c + 12} 82 L{c} 64 Z" fill="{shade("brown")}"/>'])
    s.stroke(f"M{c - 24} 40 Q{c - 20} 36 {c - 16} 40 M{c + 16} 40 Q{c + 20} 36 {c + 24} 40", "#fffdf8", 3)
    s.fcircle(c - 5, 16, 2.6, "#fffdf8")
    s.fcircle(c + 5, 16, 2.6, "#fffdf8")
    s.stroke(f"M{c - 6} 24 Q{c} 29 {c + 6} 24", "#fffdf8", 2.5)
    for y in (44, 54):
        s.fcircle(c, y, 3.5, "red")
    return s


def cup():
    """A fluted paper cup in the tin: the place of one cookie."""
    s = Svg(110, 110)
    c = 55
    pts = []
    for k in range(48):
        a = k * math.pi / 24
        r = 50 if k % 2 == 0 else 46
        pts.append((c + math.cos(a) * r, c + math.sin(a) * r))
    s.poly(pts, "white", shades=[f'<circle cx="{c + 4}" cy="{c + 4}" r="36" fill="{shade("white")}"/>'])
    s.circle(c, c, 36, "cream", stroke=False)
    return s


def lid():
    """The tin's lid beside it: its picture tells which kind goes in which column."""
    s = Svg(200, 200)
    c = 100
    s.circle(c, c, 94, "red", shades=[f'<circle cx="{c + 8}" cy="{c + 8}" r="80" fill="{shade("red")}"/>'])
    s.circle(c, c, 78, "cream")
    for i, kind in enumerate(KINDS):
        x = 50 + i * 50
        for j in range(2):
            y = 75 + j * 50
            g = {"shortbread": shortbread, "star": star_cookie, "gingerbread": gingerbread}[kind]()
            s.raw(f'<g transform="translate({x - 20} {y - 20}) scale(0.44)">' + g.inner() + "</g>")
    for k in range(16):
        a = k * math.pi / 8
        s.fcircle(c + math.cos(a) * 87, c + math.sin(a) * 87, 3.5, "brass")
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "stone")
    for j in range(0, 1000, 160):
        s.frect(0, j, 1600, 3, 0, shade("stone"), 0.5)
    for i in range(0, 1600, 160):
        s.frect(i, 0, 3, 1000, 0, shade("stone"), 0.5)
    # the tin with its six cups
    x0, y0, x1, y1 = wx(-2.35), wy(3.5), wx(2.35), wy(0.15)
    s.frect(x0 + 12, y0 + 16, x1 - x0, y1 - y0, 40, "#3a2418", 0.16)
    s.rect(x0, y0, x1 - x0, y1 - y0, 40, "red", shades=[s_rect(x0 + 10, y1 - 36, x1 - x0 - 20, 26, 16, shade("red"))])
    s.rect(x0 + 26, y0 + 26, x1 - x0 - 52, y1 - y0 - 52, 26, "brass", stroke=False)
    s.rect(x0 + 38, y0 + 38, x1 - x0 - 76, y1 - y0 - 76, 20, "#b93c37", stroke=False)
    # the wire rack on which the cookies cool
    rx0, ry0, rx1, ry1 = wx(-0.55), wy(-0.95), wx(2.55), wy(-4.35)
    s.frect(rx0 + 10, ry0 + 12, rx1 - rx0, ry1 - ry0, 16, "#3a2418", 0.14)
    s.raw(f'<rect x="{rx0}" y="{ry0}" width="{rx1 - rx0}" height="{ry1 - ry0}" rx="16" fill="none" stroke="#4a3428" stroke-width="10"/>')
    s.raw(f'<rect x="{rx0}" y="{ry0}" width="{rx1 - rx0}" height="{ry1 - ry0}" rx="16" fill="none" stroke="#c9ced4" stroke-width="5"/>')
    for x in range(int(rx0) + 34, int(rx1) - 10, 34):
        s.line(x, ry0 + 4, x, ry1 - 4, "#a5acb4", 3)
    for y in range(int(ry0) + 40, int(ry1) - 10, 60):
        s.line(rx0 + 4, y, rx1 - 4, y, "#a5acb4", 3)
    # a tea towel and a rolling pin, for wide windows
    s.rect(wx(-6.8), wy(3.2), 300, 420, 14, "white", shades=[s_rect(wx(-6.8) + 6, wy(3.2) + 20, 288, 40, 6, "red")])
    for k in range(3):
        s.frect(wx(-6.8) + 6, wy(3.2) + 120 + k * 90, 288, 20, 0, "red", 0.8)
    px, py = wx(3.7), wy(-1.0)
    s.rect(px - 46, py + 20, 50, 30, 12, "walnut")
    s.rect(px + 296, py + 20, 50, 30, 12, "walnut")
    s.rect(px, py, 300, 70, 34, "wood", shades=[s_rect(px + 10, py + 40, 280, 20, 10, shade("wood"))])
    return s


def main():
    sprites = {"background": background(), "cup": cup(), "lid": lid(), "shortbread": shortbread(),
               "star": star_cookie(), "gingerbread": gingerbread()}
    write_sprites(46, sprites)


if __name__ == "__main__":
    main()
