"""Level 34: an old kitchen radio whose dial is turned until the needle finds the music station (sprites in assets/sprites/level34)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, window, wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 34, "key": "Radio", "title": "Radio", "music": "puzzle",
    "scene": "scenes/packs/puzzle/level34.scene.json", "pack": "puzzle",
    "mechanic": "radio dial (SwipeRadioButton)",
    "design": (
        "**Picture.** An old cream radio on a kitchen shelf, silent but for a hiss; its scale shows five "
        "stations (talk, weather, sport, music, the news) and a note stuck beside it shows a music note.\n\n"
        "**Goal as the player reads it.** Turn the big dial until the needle stands on the music station.\n\n"
        "**Options.** One: the dial clicks from station to station; on the music station the hiss stops and the "
        "pack's tune plays from the radio."
    ),
}

# Radio body in world units, and the needle's travel along the scale
BODY = (-2.45, 2.45, -1.45, 1.75)
SCALE_X = (-1.8, 1.8)
SCALE_Y = 1.12
STATIONS = ["talk", "weather", "sport", "music", "news"]   # left to right, at t = 0, .25, .5, .75, 1
MUSIC = 3


def px(x):
    return wx(x)


def py(y):
    return wy(y)


def station_mark(s, kind, x, y):
    if kind == "talk":
        s.path(f"M{x - 16} {y - 14} h32 a6 6 0 0 1 6 6 v12 a6 6 0 0 1 -6 6 h-18 l-10 8 v-8 h-4 a6 6 0 0 1 -6 -6 v-12 a6 6 0 0 1 6 -6 Z", "white")
    elif kind == "weather":
        s.fcircle(x + 8, y - 8, 9, "yellow")
        s.path(f"M{x - 16} {y + 10} a8 8 0 0 1 4 -15 a11 11 0 0 1 20 -2 a8 8 0 0 1 8 17 Z", "white")
    elif kind == "music":
        s.circle(x, y, 22, "pink")
        s.fpath(f"M{x - 2} {y - 14} h4 v20 a7 6 0 1 1 -4 -5 Z", "ink")
        s.fpath(f"M{x + 2} {y - 14} q10 4 12 12 q-6 -6 -12 -6 Z", "ink")
    elif kind == "sport":
        s.circle(x, y, 14, "white")
        s.fpath(f"M{x} {y - 5} l5 4 l-2 6 h-6 l-2 -6 Z", "ink")
    else:
        s.rect(x - 14, y - 12, 28, 24, 3, "white")
        for dy in (-5, 1, 7):
            s.line(x - 8, y + dy, x + 8, y + dy, "grey", 3)


def background():
    s = room("butter", "terracotta", floor_y=-3.6, pattern="tiles", accent="#f3dc98", skirting=None)
    window(s, wx(-6.9), wy(3.6), 320, 340)
    # the shelf the radio stands on
    top = py(BODY[2])
    s.rect(px(-2.9), top, px(2.9) - px(-2.9), 36, 8, "wood", shades=[s_rect(px(-2.9) + 4, top + 22, px(2.9) - px(-2.9) - 8, 10, 4, shade("wood"))])
    for x in (-2.5, 2.5):
        s.path(f"M{px(x) - 16} {top + 36} h32 l-16 60 Z", "oak")
    s.fellipse(px(0), top + 4, 260, 10, "#3a2418", 0.16)
    # the radio's body, scale window and grille (the dial and the needle are their own sprites)
    x0, x1, y0, y1 = px(BODY[0]), px(BODY[1]), py(BODY[3]), py(BODY[2])
    s.rect(x0 + 20, y1 - 8, 40, 14, 4, "walnut")
    s.rect(x1 - 60, y1 - 8, 40, 14, 4, "walnut")
    s.rect(x0, y0, x1 - x0, y1 - y0 - 6, 34, "cream", shades=[s_rect(x0 + 4, y1 - 60, x1 - x0 - 8, 50, 26, shade("cream"))])
    s.path(f"M{x0 + 120} {y0} Q{px(0)} {y0 - 70} {x1 - 120} {y0} Z", "walnut")
    s.rect(px(-0.35), y0 - 52, 70, 18, 8, "brass")
    # scale window
    sx0, sx1 = px(SCALE_X[0]) - 40, px(SCALE_X[1]) + 40
    sy0, sy1 = py(SCALE_Y + 0.42), py(SCALE_Y - 0.42)
    s.rect(sx0, sy0, sx1 - sx0, sy1 - sy0, 14, "#fff3c4", shades=[s_rect(sx0 + 4, sy1 - 18, sx1 - sx0 - 8, 14, 8, "#f3dc98")])
    for i in range(37):
        x = px(SCALE_X[0]) + i * (px(SCALE_X[1]) - px(SCALE_X[0])) / 36
        h = 16 if i % 9 == 0 else 8
        s.line(x, sy1 - 12, x, sy1 - 12 - h, "walnut", 3)
    for i, kind in enumerate(STATIONS):
        x = px(SCALE_X[0]) + i * (px(SCALE_X[1]) - px(SCALE_X[0])) / 4
        station_mark(s, kind, x, sy0 + 32)
    # grille on the left, a small volume knob
    gx0, gx1, gy0, gy1 = px(-2.15), px(0.05), py(0.45), py(-1.15)
    s.rect(gx0, gy0, gx1 - gx0, gy1 - gy0, 22, "coral", shades=[s_rect(gx0 + 4, gy1 - 26, gx1 - gx0 - 8, 22, 16, shade("coral"))])
    for j in range(5):
        y = gy0 + 24 + j * 30
        s.raw(f'<line x1="{gx0 + 26}" y1="{y}" x2="{gx1 - 20}" y2="{y}" stroke="{shade("coral")}" stroke-width="12" '
              f'stroke-linecap="round" stroke-dasharray="0 26"/>')
    s.circle(px(0.3), py(-1.0), 18, "walnut")
    s.fcircle(px(0.3), py(-1.0) - 10, 4, "cream")
    # the note stuck on the wall: a music note
    nx, ny = px(-2.6), py(3.55)
    s.raw(f'<g transform="rotate(6 {nx + 70} {ny + 70})">')
    s.rect(nx, ny, 140, 130, 4, "yellow", shades=[s_rect(nx + 4, ny + 100, 132, 26, 2, shade("yellow"))])
    s.fpath(f"M{nx + 62} {ny + 30} h10 v50 a16 13 0 1 1 -10 -10 Z", "ink")
    s.fpath(f"M{nx + 72} {ny + 30} q24 8 28 30 q-12 -14 -28 -14 Z", "ink")
    s.raw("</g>")
    s.fcircle(nx + 66, ny + 4, 8, "red")
    # a kitchen counter under the shelf, with a fruit bowl and a plant
    ct = py(-2.9)
    s.rect(-10, ct, 1620, 44, 6, "stone", shades=[s_rect(-6, ct + 30, 1612, 12, 4, shade("stone"))])
    s.frect(0, ct + 44, 1600, 1000 - ct - 44, 0, "mint")
    for i in range(8):
        x = 20 + i * 200
        s.rect(x, ct + 70, 180, 1000 - ct - 60, 10, "white", shades=[s_rect(x + 150, ct + 74, 26, 1000 - ct - 70, 6, shade("white"))])
        s.rect(x + 70, ct + 100, 40, 12, 6, "brass")
    bx = px(-1.2)
    s.circle(bx - 40, ct - 50, 34, "orange")
    s.circle(bx + 20, ct - 56, 36, "red")
    s.circle(bx + 70, ct - 44, 30, "lime")
    s.path(f"M{bx - 100} {ct - 40} h240 q-20 40 -120 40 q-100 0 -120 -40 Z", "sky", shades=[f'<path d="M{bx + 20} {ct} q80 0 100 -30 h20 q-20 40 -120 40 Z" fill="{shade("sky")}"/>'])
    px0 = px(1.4)
    for a, c in ((-50, "leaf"), (0, "green"), (50, "leaf")):
        s.raw(f'<g transform="rotate({a} {px0 + 40} {ct - 56})">')
        s.ellipse(px0 + 40, ct - 78, 16, 26, c)
        s.raw("</g>")
    s.rect(px0, ct - 60, 80, 60, 10, "terracotta", shades=[s_rect(px0 + 54, ct - 56, 22, 52, 6, shade("terracotta"))])
    # a teapot and a cup on the counter at the sides, for a wide window
    cy = ct
    s.circle(px(4.6), cy - 110, 100, "teal", shades=[f'<path d="M{px(4.6)} {cy - 10} A100 100 0 0 0 {px(4.6) + 100} {cy - 110} L{px(4.6) + 60} {cy - 110} Z" fill="{shade("teal")}"/>'])
    s.path(f"M{px(4.6) + 90} {cy - 140} l90 -50 l-10 30 l-70 50 Z", "teal")
    s.rect(px(4.6) - 30, cy - 226, 60, 24, 8, "walnut")
    s.rect(px(-4.6), cy - 120, 110, 110, 14, "white", shades=[s_rect(px(-4.6) + 74, cy - 116, 32, 102, 8, shade("white"))])
    s.fpath(f"M0 0 L{wx(-2)} 0 L{wx(1.2)} {wy(-2.9)} L0 {wy(-2.9)} Z", "#ffffff", 0.14)
    return s


def dial():
    """The tuning dial, 160 px: ridged rim, brass cap, an indicator pointing up at rotation 0."""
    s = Svg(160, 160)
    c = 80
    s.fcircle(c + 4, c + 6, 74, "#3a2418", 0.2)
    s.circle(c, c, 72, "walnut", shades=[f'<path d="M{c} {c + 72} A72 72 0 0 0 {c + 72} {c} L{c + 56} {c} A56 56 0 0 1 {c} {c + 56} Z" fill="{shade("walnut")}"/>'])
    for k in range(24):
        a = math.radians(k * 15)
        s.line(c + 62 * math.sin(a), c - 62 * math.cos(a), c + 70 * math.sin(a), c - 70 * math.cos(a), "#70452d", 4)
    s.circle(c, c, 48, "brass", shades=[f'<circle cx="{c + 8}" cy="{c + 8}" r="36" fill="{shade("brass")}"/>'])
    s.fcircle(c - 4, c - 4, 34, "brass")
    s.shine(f"M{c - 30} {c - 8} A30 30 0 0 1 {c - 4} {c - 34} L{c - 4} {c - 22} A18 18 0 0 0 {c - 18} {c - 8} Z", 0.5)
    s.rect(c - 7, c - 66, 14, 40, 6, "red")
    return s


def needle():
    s = Svg(20, 80)
    s.rect(6, 4, 8, 72, 4, "red")
    return s


def main():
    write_sprites(34, {"background": background(), "dial": dial(), "needle": needle()})


if __name__ == "__main__":
    main()
