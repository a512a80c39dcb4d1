"""Level 23: three strings of fairy lights on an evening wall, to switch on and plug in (sprites in assets/sprites/level23)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import frame_pic, room, wx, wy  # noqa: E402
from svgkit import Svg, base, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 23, "key": "FairyLights", "title": "Fairy lights", "music": "evening",
    "scene": "scenes/extra/level23.scene.json", "lock": ("Stars", 30), "pack": None,
    "mechanic": "lamps, cables",
    "design": (
        "**Picture.** An evening living room: three strings of fairy lights hang dark across the wall, each "
        "with a little switch box at its end and a long cord down to a plug lying on the floor. A power strip "
        "stands on the sideboard, another on the floor.\n\n"
        "**Goal as the player reads it.** Plug every string in and slide its switch on; a string glows once "
        "both are done.\n\n"
        "**Options.** \"sideboard\": all three plugs in the strip on the sideboard; \"floor\": all three in the "
        "strip on the floor. Either way every switch is on. A plug let go away from a socket goes back."
    ),
}

# One string per row: (wire colour, bulb colours, box colour); the plug and cord share the box colour.
STRINGS = [
    ("leaf", ["butter", "butter", "butter", "butter", "butter", "butter"], "cream"),
    ("ink", ["red", "yellow", "blue", "green", "pink", "orange"], "red"),
    ("white", ["pink", "lilac", "pink", "lilac", "pink", "lilac"], "teal"),
]
GLOW = {"butter": "#ffe066", "red": "#ff5a4a", "yellow": "#ffd84a", "blue": "#5aa0ff", "green": "#7ee070",
        "pink": "#ff8ab4", "orange": "#ffa23a", "lilac": "#c49cff"}


def dull(c, k=0.55):
    """A switched-off bulb: its colour greyed towards the glass."""
    r, g, b = (int(base(c)[i:i + 2], 16) for i in (1, 3, 5))
    grey = (200, 196, 200)
    return "#%02x%02x%02x" % tuple(round(v * (1 - k) + gv * k) for v, gv in zip((r, g, b), grey))
W, H = 480, 150   # a string sprite: 4.8 x 1.5 units, room below for the halos
BULBS = 6


def _garland_point(t):
    """A point along the drooping wire, t from 0 (left) to 1 (right), in sprite pixels."""
    x = 14 + t * (W - 28)
    y = 22 + math.sin(t * math.pi * 2) * 10 + math.sin(t * math.pi) * 40
    return x, y


def garland(wire, bulbs, lit):
    """The wire with its bulbs hanging below it; lit, each bulb is bright with a soft halo."""
    s = Svg(W, H)
    pts = [_garland_point(k / 40) for k in range(41)]
    d = "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts)
    if not lit:
        s.stroke(d, "#4a3428", 8)
        s.stroke(d, wire, 4)
    for i in range(BULBS):
        t = (i + 0.5) / BULBS
        x, y = _garland_point(t)
        c = bulbs[i]
        if lit:
            s.fcircle(x, y + 30, 34, GLOW[c], 0.28)
            s.fcircle(x, y + 30, 22, GLOW[c], 0.5)
            s.raw(f'<ellipse cx="{x:.1f}" cy="{y + 30:.1f}" rx="9" ry="12" fill="{GLOW[c]}" stroke="#4a3428" stroke-width="3"/>')
            s.fellipse(x, y + 31, 5, 7, "#fffbe6", 0.85)
        else:
            s.rect(x - 6, y + 6, 12, 12, 3, "grey", sil=False)
            s.ellipse(x, y + 30, 9, 12, dull(c), shades=[f'<ellipse cx="{x + 3:.1f}" cy="{y + 33:.1f}" rx="5" ry="8" fill="{dull(shade(c), 0.6)}"/>'], sil=False)
            s.fcircle(x - 3, y + 25, 3, "#ffffff", 0.5)
    return s


def switch_box(color):
    """The little controller at the end of a string: a slot for the switch, a lit bulb mark at its left end."""
    w, h = 90, 56
    s = Svg(w, h)
    s.rect(3, 3, w - 6, h - 6, 10, color, shades=[s_rect(6, h - 20, w - 12, 12, 6, shade(color))])
    s.rect(14, 20, 62, 16, 8, "ink", sil=False)
    # a tiny bulb glyph on the ON side and a dark dot on the OFF side
    s.fcircle(10, 12, 5, "yellow")
    s.fcircle(82, 12, 4, "#4a3428", 0.6)
    return s


def knob():
    s = Svg(30, 34)
    s.rect(3, 3, 24, 28, 7, "white", shades=[s_rect(6, 18, 18, 9, 4, shade("white"))])
    s.line(11, 11, 11, 23, "#9a948e", 3)
    s.line(19, 11, 19, 23, "#9a948e", 3)
    return s


def plug(color):
    """A plug standing upright, prongs down; the cord leaves from its top."""
    w, h = 48, 70
    s = Svg(w, h)
    s.rect(18, 2, 12, 12, 4, color)
    s.rect(5, 10, 38, 40, 9, color, shades=[s_rect(26, 14, 14, 32, 6, shade(color))])
    s.rect(4, 40, 40, 10, 4, shade(color))
    s.rect(12, 50, 7, 17, 2, "metal", shades=[s_rect(16, 52, 3, 13, 1, shade("metal"))])
    s.rect(29, 50, 7, 17, 2, "metal", shades=[s_rect(33, 52, 3, 13, 1, shade("metal"))])
    s.shine("M12 16 L20 16 L20 38 L12 38 Z", 0.35)
    return s


def strip_back():
    """A power strip with three sockets, seen from the front; plugs stand in front of its back part."""
    w, h = 210, 50
    s = Svg(w, h)
    s.rect(3, 3, w - 6, h - 6, 12, "white", shades=[s_rect(6, h - 18, w - 12, 12, 6, shade("white"))])
    for i in range(3):
        cx = 45 + i * 60
        s.rect(cx - 22, 9, 44, 22, 6, "stone", sil=False)
        s.fcircle(cx - 8, 20, 3.5, "#4a3428")
        s.fcircle(cx + 8, 20, 3.5, "#4a3428")
    s.fcircle(w - 16, 14, 4, "red")
    return s


def strip_front():
    """The strip's front lip, drawn over a plugged-in plug's prongs."""
    w, h = 210, 50
    s = Svg(w, h)
    s.rect(3, 24, w - 6, h - 27, 10, "white", shades=[s_rect(6, h - 18, w - 12, 12, 6, shade("white"))])
    return s


def cord():
    """A plain strip tinted by the cord: the outline pass draws it wide and dark, the colour pass narrower on top."""
    s = Svg(32, 16)
    s.frect(0, 0, 32, 16, 0, "#ffffff")
    return s


def joint():
    s = Svg(16, 16)
    s.fcircle(8, 8, 8, "#ffffff")
    return s


def background():
    s = room("lilac", "walnut", floor_y=-3.3, pattern="dots", accent="#d6c6e6")
    # the evening window at the top left, a moon in it
    x, y, w, h = wx(-7.2), wy(3.9), 330, 420
    s.rect(x, y, w, h, 10, "white")
    s.frect(x + 16, y + 16, w - 32, h - 32, 6, "navy")
    s.fcircle(x + w * 0.68, y + h * 0.28, 34, "#fff3c4")
    s.fcircle(x + w * 0.68 + 14, y + h * 0.28 - 8, 30, "navy")
    for sx, sy in ((0.25, 0.2), (0.4, 0.5), (0.8, 0.6), (0.2, 0.7)):
        s.fcircle(x + w * sx, y + h * sy, 3, "#fffdf8", 0.8)
    s.frect(x + w / 2 - 5, y + 16, 10, h - 32, 0, "white")
    s.frect(x + 16, y + h / 2 - 5, w - 32, 10, 0, "white")
    frame_pic(s, wx(4.4), wy(3.2), 180, 140, "sky")
    frame_pic(s, wx(5.4), wy(1.4), 130, 170, "rose")
    # the sideboard on the left: its top carries one power strip
    top = wy(-1.3)
    x0, x1 = wx(-3.4), wx(-0.2)
    s.shadow((x0 + x1) / 2, wy(-3.3), (x1 - x0) / 2 + 10, 14, 0.16)
    s.rect(x0, top, x1 - x0, 26, 6, "oak", shades=[s_rect(x0 + 4, top + 16, x1 - x0 - 8, 8, 4, shade("oak"))])
    s.rect(x0 + 14, top + 26, x1 - x0 - 28, wy(-3.2) - top - 26, 8, "walnut",
           shades=[s_rect(x0 + 18, wy(-3.2) - 34, x1 - x0 - 36, 26, 6, shade("walnut"))])
    for k in range(2):
        dx = x0 + 30 + k * ((x1 - x0 - 60) / 2)
        s.rect(dx, top + 46, (x1 - x0 - 80) / 2, 120, 6, "oak")
        s.fcircle(dx + (x1 - x0 - 80) / 4, top + 106, 7, "brass")
    # a plant on the floor at the right, for wide windows
    px = wx(4.6)
    s.rect(px - 60, wy(-2.4), 120, wy(-3.4) - wy(-2.4), 14, "terracotta")
    for a, top in ((-60, -0.9), (-25, -0.4), (10, -0.2), (45, -0.7), (75, -1.3)):
        tx, ty, by = px + a * 3, wy(top), wy(-2.4)
        mx, my = (px + tx) / 2, (by + ty) / 2
        s.path(f"M{px} {by} Q{mx - 45} {my} {tx} {ty} Q{mx + 45} {my} {px} {by} Z", "leaf",
               shades=[f'<path d="M{px} {by} Q{mx + 10} {my} {tx} {ty} Q{mx + 45} {my} {px} {by} Z" fill="{shade("leaf")}"/>'])
    return s


def main():
    sprites = {"background": background(), "knob": knob(), "strip_back": strip_back(), "strip_front": strip_front(),
               "cord": cord(), "joint": joint()}
    for i, (wire, bulbs, box) in enumerate(STRINGS, 1):
        sprites[f"string_{i}"] = garland(wire, bulbs, False)
        sprites[f"string_{i}_lit"] = garland(wire, bulbs, True)
        sprites[f"box_{i}"] = switch_box(box)
        sprites[f"plug_{i}"] = plug(box)
    write_sprites(23, sprites)


if __name__ == "__main__":
    main()
