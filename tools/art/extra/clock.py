"""Level 35: a kitchen wall clock whose hands are turned to the time on the oven's display (sprites in assets/sprites/level35)."""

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
    "index": 35, "key": "Clock", "title": "Clock", "music": "puzzle",
    "scene": "scenes/packs/puzzle/level35.scene.json", "pack": "puzzle",
    "mechanic": "round rotate, magnetic (the two hands of a clock)",
    "design": (
        "**Picture.** A kitchen wall with a big round clock above the stove; the clock says twenty to eleven, "
        "the oven's green display says 3:00.\n\n"
        "**Goal as the player reads it.** Set the clock to the oven's time.\n\n"
        "**Options.** One: the minute hand dragged round to twelve and the hour hand to three; each clicks "
        "into place when let go near its mark."
    ),
}

CLOCK = (0.0, 1.25)   # centre of the clock face, world units
R = 1.95              # face radius

# seven segments: a top, b upper right, c lower right, d bottom, e lower left, f upper left, g middle
DIGITS = {"0": "abcdef", "3": "abcdg"}


def seven(s, x, y, w, h, digit, colour):
    t = w * 0.22
    segs = {
        "a": (x + t, y, w - 2 * t, t), "d": (x + t, y + h - t, w - 2 * t, t), "g": (x + t, y + h / 2 - t / 2, w - 2 * t, t),
        "f": (x, y + t, t, h / 2 - 1.5 * t), "b": (x + w - t, y + t, t, h / 2 - 1.5 * t),
        "e": (x, y + h / 2 + t / 2, t, h / 2 - 1.5 * t), "c": (x + w - t, y + h / 2 + t / 2, t, h / 2 - 1.5 * t),
    }
    for k in DIGITS[digit]:
        sx, sy, sw, sh = segs[k]
        s.frect(sx, sy, sw, sh, t / 2, colour)


def background():
    s = room("sky", "stone", floor_y=-4.5, pattern="tiles", accent="#c6d8ea", skirting=None)
    window(s, wx(-6.8), wy(3.5), 300, 340)
    # the stove: hob, control strip with the display, oven door
    x0, x1 = wx(-2.2), wx(2.2)
    top = wy(-1.25)
    # counters and cupboards either side of it
    for cx0, cx1 in ((-20, x0 - 20), (x1 + 20, 1620)):
        s.rect(cx0, top - 6, cx1 - cx0, 36, 6, "wood", shades=[s_rect(cx0 + 4, top + 18, cx1 - cx0 - 8, 10, 4, shade("wood"))])
        s.frect(cx0, top + 30, cx1 - cx0, wy(-4.5) - top - 30, 0, "mint")
        n = max(1, round((cx1 - cx0) / 200))
        w = (cx1 - cx0 - 20) / n
        for i in range(n):
            x = cx0 + 10 + i * w
            s.rect(x + 6, top + 46, w - 12, wy(-4.5) - top - 60, 10, "mint", shades=[s_rect(x + w - 40, top + 50, 24, wy(-4.5) - top - 68, 6, shade("mint"))])
            s.rect(x + w / 2 - 22, top + 70, 44, 12, 6, "brass")
    # jars on a wall shelf and a plant, for a wide window
    sy = wy(0.6)
    s.rect(wx(3.3), sy, 420, 26, 6, "wood")
    for i, c in enumerate(("orange", "red", "lime", "butter")):
        x = wx(3.4) + i * 100
        s.rect(x, sy - 110, 80, 110, 14, "glass", shades=[s_rect(x + 54, sy - 106, 22, 102, 8, shade("glass"))])
        s.frect(x + 8, sy - 70, 64, 66, 10, c, 0.85)
        s.rect(x - 4, sy - 124, 88, 22, 6, "walnut")
    px0 = wx(-4.3)
    for a, c in ((-40, "leaf"), (0, "green"), (40, "leaf")):
        s.raw(f'<g transform="rotate({a} {px0 + 60} {top - 90})">')
        s.ellipse(px0 + 60, top - 150, 26, 60, c)
        s.raw("</g>")
    s.rect(px0, top - 100, 120, 100, 12, "terracotta", shades=[s_rect(px0 + 84, top - 96, 32, 92, 8, shade("terracotta"))])
    s.rect(x0 - 20, top, x1 - x0 + 40, 30, 6, "ink")
    s.rect(x0, top + 30, x1 - x0, wy(-4.5) - top - 30, 10, "white", shades=[s_rect(x1 - 60, top + 34, 56, wy(-4.5) - top - 38, 8, shade("white"))])
    s.frect(x0 + 10, top + 40, x1 - x0 - 20, 84, 8, "metal")
    for dx in (-1.75, -1.2, 1.2, 1.75):
        s.circle(wx(dx), top + 82, 22, "ink")
        s.fcircle(wx(dx), top + 66, 5, "white")
    dx0, dy0 = wx(-0.65), top + 52
    s.rect(dx0, dy0, 130, 60, 10, "ink")
    colour = "#8df0a0"
    seven(s, dx0 + 14, dy0 + 10, 24, 40, "3", colour)
    s.fcircle(dx0 + 48, dy0 + 22, 3.5, colour)
    s.fcircle(dx0 + 48, dy0 + 38, 3.5, colour)
    seven(s, dx0 + 58, dy0 + 10, 24, 40, "0", colour)
    seven(s, dx0 + 92, dy0 + 10, 24, 40, "0", colour)
    s.fpath(f"M{dx0 + 6} {dy0 + 6} h60 l-20 22 h-40 Z", "#ffffff", 0.12)
    door_y = top + 140
    door_h = wy(-4.5) - door_y - 24
    s.rect(x0 + 30, door_y, x1 - x0 - 60, door_h, 12, "white")
    s.rect(x0 + 80, door_y + 44, x1 - x0 - 160, door_h - 64, 10, "ink")
    s.fpath(f"M{x0 + 100} {door_y + door_h - 24} L{x0 + 170} {door_y + 48} H{x0 + 220} L{x0 + 150} {door_y + door_h - 24} Z", "#ffffff", 0.15)
    s.rect(x0 + 80, door_y + 14, x1 - x0 - 160, 16, 8, "metal")
    # a tea towel hanging from the door rail
    s.rect(wx(1.0), door_y + 20, 70, 120, 8, "yellow", shades=[s_rect(wx(1.0) + 2, door_y + 84, 66, 16, 0, "coral")])
    # the clock face (the hands and the pin are their own sprites)
    cx, cy, r = wx(CLOCK[0]), wy(CLOCK[1]), R * 100
    s.fcircle(cx + 10, cy + 14, r + 8, "#3a2418", 0.16)
    s.circle(cx, cy, r, "coral", shades=[f'<path d="M{cx} {cy + r} A{r} {r} 0 0 0 {cx + r} {cy} L{cx + r - 24} {cy} A{r - 24} {r - 24} 0 0 1 {cx} {cy + r - 24} Z" fill="{shade("coral")}"/>'])
    s.circle(cx, cy, r - 24, "cream")
    for k in range(60):
        a = math.radians(k * 6)
        big = k % 15 == 0
        mid = k % 5 == 0
        r0 = r - (70 if big else 56 if mid else 40)
        s.line(cx + r0 * math.sin(a), cy - r0 * math.cos(a), cx + (r - 34) * math.sin(a), cy - (r - 34) * math.cos(a),
               "ink" if mid else "grey", 10 if big else 6 if mid else 3)
    s.shine(f"M{cx - r + 40} {cy - 20} A{r - 40} {r - 40} 0 0 1 {cx - 20} {cy - r + 40} L{cx - 20} {cy - r + 80} "
            f"A{r - 80} {r - 80} 0 0 0 {cx - r + 80} {cy - 20} Z", 0.35)
    s.fpath(f"M0 0 L{wx(-2.5)} 0 L{wx(1.2)} {wy(-4.5)} L0 {wy(-4.5)} Z", "#ffffff", 0.12)
    return s


def hand(length, width, colour, tail):
    """A hand pointing up from the sprite's centre (its pivot), length and tail in px."""
    h = 2 * (length + 12)
    w = width + 16
    c = h / 2
    s = Svg(w, h)
    x = w / 2
    s.path(f"M{x - width / 2} {c + tail} L{x - width / 2} {c - length + width} L{x} {c - length} "
           f"L{x + width / 2} {c - length + width} L{x + width / 2} {c + tail} Z", colour,
           shades=[f'<path d="M{x} {c - length} L{x + width / 2} {c - length + width} L{x + width / 2} {c + tail} L{x} {c + tail} Z" fill="{shade(colour)}"/>'])
    return s


def pin():
    s = Svg(48, 48)
    s.circle(24, 24, 18, "brass", shades=[f'<circle cx="28" cy="28" r="10" fill="{shade("brass")}"/>'])
    s.fcircle(20, 20, 5, "#ffffff", 0.5)
    return s


def main():
    sprites = {"background": background(), "minute_hand": hand(150, 22, "ink", 26), "hour_hand": hand(98, 30, "navy", 20), "pin": pin()}
    write_sprites(35, sprites)


if __name__ == "__main__":
    main()
