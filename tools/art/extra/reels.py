"""Level 49: three film reels on a projection-room wall, each clicked round until its picture frame sits under the gate (sprites in assets/sprites/level49)."""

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
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 49, "key": "Reels", "title": "Film reels", "music": "hollywood",
    "scene": "scenes/packs/hollywood/level49.scene.json", "pack": "hollywood",
    "mechanic": "round rotate collection, one correct",
    "design": (
        "**Picture.** A projection room in velvet and brass: three film reels on the wall, each with one "
        "coloured picture frame on its rim (a star, a heart, a clapper) and a brass gate with a lit bulb above it.\n\n"
        "**Goal as the player reads it.** Turn each reel until its picture stands under its gate.\n\n"
        "**Options.** One: a reel clicks round in sixths of a turn, with a louder click when its picture is under "
        "the gate."
    ),
}

REEL = 220      # px
# centre (world), picture, colour of the frame
REELS = [((0.0, 1.7), "star", "brass"), ((-1.35, -1.6), "heart", "pink"), ((1.35, -1.6), "clapper", "lilac")]


def picture(s, kind, x, y, k=1.0):
    if kind == "star":
        s.poly(star_pts(x, y + 2 * k, 20 * k, 9 * k), "yellow")
    elif kind == "heart":
        s.path(f"M{x} {y + 16 * k} C{x - 30 * k} {y - 4 * k} {x - 14 * k} {y - 22 * k} {x} {y - 8 * k} "
               f"C{x + 14 * k} {y - 22 * k} {x + 30 * k} {y - 4 * k} {x} {y + 16 * k} Z", "red")
    else:
        s.rect(x - 18 * k, y - 4 * k, 36 * k, 22 * k, 3, "ink")
        s.path(f"M{x - 18 * k} {y - 8 * k} L{x + 16 * k} {y - 18 * k} L{x + 18 * k} {y - 12 * k} L{x - 16 * k} {y - 2 * k} Z", "white")
        s.line(x - 6 * k, y - 11 * k, x - 2 * k, y - 5 * k, "ink", 3)
        s.line(x + 6 * k, y - 15 * k, x + 10 * k, y - 8 * k, "ink", 3)


def reel(kind, colour):
    """A reel seen face on, its picture frame at the top at rotation 0."""
    s = Svg(REEL, REEL)
    c, r = REEL / 2, REEL / 2 - 8
    s.fcircle(c + 6, c + 8, r, "#3a2418", 0.25)
    s.circle(c, c, r, "metal", shades=[f'<path d="M{c} {c + r} A{r} {r} 0 0 0 {c + r} {c} L{c + r - 14} {c} A{r - 14} {r - 14} 0 0 1 {c} {c + r - 14} Z" fill="{shade("metal")}"/>'])
    # the wound film, dark, with the five holes of the reel's face over it
    s.circle(c, c, r - 18, "ink")
    s.raw(f'<circle cx="{c}" cy="{c}" r="{r - 34}" fill="none" stroke="#37303a" stroke-width="4"/>')
    for k in range(5):
        a = math.radians(k * 72 + 36 + 180)
        hx, hy = c + 52 * math.sin(a), c - 52 * math.cos(a)
        s.circle(hx, hy, 24, "purple")
    s.circle(c, c, 26, "metal")
    s.circle(c, c, 9, "ink")
    # the picture frame on the rim, at the top
    fy = c - r + 8
    s.rect(c - 34, fy - 6, 68, 58, 6, colour, shades=[s_rect(c - 30, fy + 38, 60, 10, 4, shade(colour))])
    s.rect(c - 24, fy + 2, 48, 38, 3, "cream")
    picture(s, kind, c, fy + 22, 0.8)
    return s


def gate(lit):
    """The brass gate with its bulb, pointing down at the reel's top."""
    s = Svg(120, 124)
    if lit:
        s.fcircle(60, 42, 38, "#fff3c4", 0.6)
    s.circle(60, 42, 20, "yellow" if lit else "grey")
    s.shine("M48 36 q6 -10 14 -8", 0.6)
    s.rect(40, 60, 40, 18, 4, "brass")
    s.path("M35 78 H85 L60 116 Z", "brass", shades=[f'<path d="M60 78 H85 L60 116 Z" fill="{shade("brass")}"/>'])
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "purple")
    # velvet folds
    for x in range(0, 1600, 80):
        s.frect(x, 0, 36, 1000, 0, shade("purple"), 0.55)
    # a wood panel behind the reels and a rail
    x0, x1, y0, y1 = wx(-2.65), wx(2.65), wy(3.35), wy(-3.05)
    s.rect(x0, y0, x1 - x0, y1 - y0, 20, "walnut", shades=[s_rect(x0 + 4, y1 - 40, x1 - x0 - 8, 36, 14, shade("walnut"))])
    s.frect(x0 + 20, y0 + 20, x1 - x0 - 40, y1 - y0 - 40, 12, "ink")
    for (cx, cy), _, _ in REELS:
        s.fcircle(wx(cx), wy(cy), 118, "#37303a")
        s.fcircle(wx(cx), wy(cy), 16, "brass")
    # marquee bulbs along the panel's top and bottom
    for i in range(14):
        x = x0 + 30 + i * (x1 - x0 - 60) / 13
        for y in (y0, y1):
            s.circle(x, y, 11, "yellow")
    # a projector on the floor at the side and a film can, for a wide window
    fy = wy(-4.2)
    s.frect(0, fy, 1600, 1000 - fy, 0, "ink")
    s.frect(0, fy, 1600, 10, 0, "brass")
    s.rect(wx(3.4), fy - 230, 300, 170, 18, "ink", shades=[s_rect(wx(3.4) + 230, fy - 226, 66, 162, 10, "#37303a")])
    s.circle(wx(3.4) + 70, fy - 280, 70, "metal")
    s.circle(wx(3.4) + 220, fy - 280, 70, "metal")
    s.rect(wx(3.4) - 60, fy - 170, 70, 50, 10, "brass")
    for x in (wx(-5.5), wx(-4.6)):
        s.ellipse(x, fy - 20, 80, 26, "metal")
        s.rect(x - 80, fy - 70, 160, 50, 6, "metal", shades=[s_rect(x + 40, fy - 66, 36, 42, 4, shade("metal"))])
        s.ellipse(x, fy - 70, 80, 26, "grey")
    return s


def main():
    sprites = {"background": background(), "gate": gate(True)}
    for _, kind, colour in REELS:
        sprites["reel_" + kind] = reel(kind, colour)
    write_sprites(49, sprites)


if __name__ == "__main__":
    main()
