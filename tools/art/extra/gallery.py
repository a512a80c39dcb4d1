"""Level 19: a gallery wall of crooked frames to straighten (sprites in assets/sprites/level19)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from levels.l04_pictures import cat, flower, frame, mountains, sea  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 19, "key": "Gallery", "title": "Gallery wall", "music": "afternoon",
    "scene": "scenes/extra/level19.scene.json", "lock": ("Regular", 0), "pack": None,
    "mechanic": "rotating items (swipe rotate, magnetic)",
    "design": (
        "**Picture.** A wall of framed pictures above a sideboard, every frame hanging crooked on its cord.\n\n"
        "**Goal as the player reads it.** Straighten every picture.\n\n"
        "**Options.** One: each frame swiped level; a frame snaps to the nearest quarter step when let go."
    ),
}


def sun(s, x, y, w, h):
    s.frect(x, y, w, h, 2, "butter")
    s.fcircle(x + w / 2, y + h / 2, min(w, h) * 0.28, "orange")
    for k in range(8):
        import math
        a = k * math.pi / 4
        cx, cy = x + w / 2 + math.cos(a) * min(w, h) * 0.4, y + h / 2 + math.sin(a) * min(w, h) * 0.4
        s.fcircle(cx, cy, 5, "yellow")


def hung(w, h, wood, painter):
    """A framed picture with its hanging cord above it; the sprite turns about the frame's centre."""
    cord = 34
    s = Svg(w, h + cord)
    s.stroke(f"M{w * 0.25} {cord + 8} L{w / 2} 6 L{w * 0.75} {cord + 8}", "#4a3428", 3)
    s.fcircle(w / 2, 6, 5, "brass")
    f = frame(w, h, wood, "cream", painter)
    s.raw(f'<g transform="translate(0 {cord})">{f.inner()}</g>')
    return s


# name, size (px), frame colour, painting, centre (world)
FRAMES = [
    ("Mountains", (170, 124), "wood", mountains, (-1.2, 2.55)),
    ("Flower", (100, 144), "walnut", flower, (1.25, 2.6)),
    ("Sun", (110, 110), "red", sun, (0.05, 0.6)),
    ("Cat", (96, 96), "oak", cat, (-1.55, -0.75)),
    ("Sea", (176, 76), "white", sea, (1.35, -0.8)),
]


def background():
    s = room("lilac", "walnut", floor_y=-3.2, pattern="dots", accent="#efe6f5")
    # a long low sideboard under the wall of pictures
    x0, x1, top = wx(-2.7), wx(2.7), wy(-2.35)
    s.rect(x0, top, x1 - x0, 78, 10, "oak", shades=[s_rect(x0 + 4, top + 56, x1 - x0 - 8, 18, 6, shade("oak"))])
    for i in range(3):
        dx = x0 + 20 + i * (x1 - x0 - 40) / 3
        s.rect(dx, top + 14, (x1 - x0 - 40) / 3 - 10, 50, 6, "wood")
        s.fcircle(dx + (x1 - x0 - 40) / 6 - 5, top + 38, 5, "brass")
    for x in (x0 + 30, x1 - 44):
        s.rect(x, top + 76, 14, 18, 4, "walnut")
    # a vase and a plant on the sideboard
    s.rect(wx(-2.2), top - 70, 48, 70, 14, "teal", shades=[s_rect(wx(-2.2) + 30, top - 64, 14, 60, 6, shade("teal"))])
    s.circle(wx(2.1), top - 60, 40, "green", shades=[s_rect(wx(2.1), top - 80, 36, 50, 16, shade("green"))])
    s.rect(wx(2.1) - 28, top - 40, 56, 40, 8, "terracotta")
    # the wall's light from a window at the top left
    s.fpath(f"M0 0 L{wx(-1)} 0 L{wx(2)} {wy(-3.2)} L0 {wy(-3.2)} Z", "#ffffff", 0.14)
    return s


def main():
    sprites = {"background": background()}
    for name, (w, h), wood, painter, _ in FRAMES:
        sprites["frame_" + name.lower()] = hung(w, h, wood, painter)
    write_sprites(19, sprites)


if __name__ == "__main__":
    main()
