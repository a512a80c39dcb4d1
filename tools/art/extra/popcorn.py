"""Level 51: a popcorn stand in a cinema lobby; a scoop fills the buckets, a pump butters them in time (sprites in assets/sprites/level51)."""

import math
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import wx, wy  # noqa: E402
from svgkit import OUTLINE, Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

COUNTER_Y = -1.35           # world y of the counter top
TAGS = ["pink", "lilac", "brass"]
LEVEL = {
    "index": 51, "key": "Popcorn", "title": "Popcorn", "music": "hollywood",
    "scene": "scenes/packs/hollywood/level51.scene.json", "pack": "hollywood",
    "mechanic": "picker, timed taps",
    "design": (
        "**Picture.** The popcorn stand of a cinema lobby under a row of marquee bulbs: a glass popcorn machine "
        "with a lamp on its cap and a popper below it, a metal scoop, three empty striped buckets on the counter "
        "with a pink, a lilac and a golden star; a smiling golden mask on the velvet wall.\n\n"
        "**Goal as the player reads it.** Pop the popcorn and fill each bucket with its flavour: press the popper "
        "while the lamp shines, then scoop the portion of that colour into the bucket with the same star.\n\n"
        "**Options.** One: each bucket its own flavour. A press while the lamp is dim turns the mask sad and "
        "restarts the lamp; portions already popped stay. The scoop touching a second portion drops the first."
    ),
}


FLAVOURS = [("#f7c6d4", "pink"), ("#d8c8ec", "lilac"), ("#f3d38a", "brass")]   # strawberry, blueberry, caramel


def popcorn_heap(s, cx, cy, w, rnd, n=14, fill="cream", dot="butter"):
    for _ in range(n):
        x = cx + rnd.uniform(-w / 2, w / 2)
        y = cy + rnd.uniform(-w / 5, w / 6) - (w / 2 - abs(x - cx)) * 0.35
        r = rnd.uniform(9, 14)
        s.circle(x, y, r, fill, sw=2.5)
        s.fcircle(x + r * 0.3, y + r * 0.3, r * 0.45, dot, 0.8)


def portion(k):
    """A scoopful of flavoured popcorn, coloured like the star of the bucket it belongs in."""
    s = Svg(110, 70)
    fill, dot = FLAVOURS[k]
    popcorn_heap(s, 55, 46, 84, random.Random(5 + k), fill=fill, dot=dot)
    return s


def scoop(full, k=0):
    s = Svg(150, 110)
    s.stroke("M96 40 L142 8", OUTLINE, 14)
    s.stroke("M96 40 L142 8", "ink", 8)
    s.path("M8 40 L100 40 Q100 96 54 100 Q8 96 8 40 Z", "metal", shades=[s_rect(14, 70, 80, 24, 12, shade("metal"))])
    if full:
        popcorn_heap(s, 54, 40, 86, random.Random(9), 12, *FLAVOURS[k])
    s.fpath("M16 46 Q20 80 40 90 L34 92 Q12 80 12 46 Z", "#ffffff", 0.5)
    return s


def bucket(tag):
    w, h = 110, 130
    s = Svg(w, h)
    s.shadow(w / 2, h - 6, 44, 6)
    s.path(f"M8 10 L{w - 8} 10 L{w - 20} {h - 10} L20 {h - 10} Z", "white")
    for i in range(4):
        x = 14 + i * 24
        s.fpath(f"M{x} 12 L{x + 12} 12 L{x + 9 - (i - 1.5) * 2} {h - 12} L{x - 2 - (i - 1.5) * 2} {h - 12} Z", "red")
    s.stroke(f"M8 10 L{w - 8} 10 L{w - 20} {h - 10} L20 {h - 10} Z", OUTLINE, 4)
    s.rect(4, 4, w - 8, 14, 6, "white")
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        rr = 18 if k % 2 == 0 else 8
        pts.append(f"{w / 2 + math.cos(a) * rr:.1f} {72 + math.sin(a) * rr:.1f}")
    s.path("M" + " L".join(pts) + " Z", tag, sw=3)
    return s


def lamp():
    s = Svg(80, 80)
    s.fcircle(40, 40, 38, "white", 0.5)
    s.circle(40, 40, 26, "white")
    s.fcircle(32, 32, 7, "#ffffff", 0.9)
    return s


def popper():
    s = Svg(120, 150)
    s.shadow(60, 144, 46, 6)
    s.rect(20, 60, 80, 84, 12, "brass", shades=[s_rect(24, 110, 72, 30, 8, shade("brass"))])
    s.rect(50, 18, 20, 46, 4, "metal")
    s.rect(22, 6, 76, 22, 10, "ink")
    s.stroke("M70 40 L100 40 L100 54", OUTLINE, 10)
    s.stroke("M70 40 L100 40 L100 54", "metal", 5)
    s.frect(36, 84, 48, 20, 4, "butter")
    return s


def mask(happy):
    s = Svg(120, 130)
    s.path("M12 20 Q60 -4 108 20 Q112 80 60 122 Q8 80 12 20 Z", "brass" if happy else "lilac",
           shades=[f'<path d="M80 20 Q104 16 108 20 Q112 80 60 122 Q92 70 80 20 Z" fill="{shade("brass" if happy else "lilac")}"/>'])
    if happy:
        for x in (38, 82):
            s.fpath(f"M{x - 14} 52 Q{x} 34 {x + 14} 52 Q{x} 46 {x - 14} 52 Z", "ink")
        s.fpath("M32 76 Q60 110 88 76 Q60 88 32 76 Z", "ink")
    else:
        for x in (38, 82):
            s.fpath(f"M{x - 14} 44 Q{x} 62 {x + 14} 44 Q{x} 52 {x - 14} 44 Z", "ink")
        s.fpath("M34 98 Q60 70 86 98 Q60 86 34 98 Z", "ink")
        s.fellipse(34, 66, 5, 9, "sky")
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "purple")
    for x in range(0, 1600, 80):
        s.frect(x, 0, 34, wy(COUNTER_Y), 0, shade("purple"), 0.6)
    # the marquee: a brass band of bulbs under the button bar
    s.rect(-10, wy(4.1), 1620, 90, 0, "ink", stroke=False)
    s.frect(-10, wy(4.1) + 4, 1620, 6, 0, "brass")
    s.frect(-10, wy(4.1) + 80, 1620, 6, 0, "brass")
    s.raw(f'<line x1="20" y1="{wy(4.1) + 45}" x2="1620" y2="{wy(4.1) + 45}" stroke="#fff3c4" stroke-width="22" '
          f'stroke-linecap="round" stroke-dasharray="0 60"/>')
    # posters in brass frames for wide windows
    for px, c in ((wx(-6.2), "pink"), (wx(4.1), "teal")):
        s.rect(px, wy(3.2), 200, 280, 8, "brass")
        s.frect(px + 16, wy(3.2) + 16, 168, 248, 4, c)
        s.fcircle(px + 100, wy(3.2) + 110, 46, "butter", 0.9)
        s.frect(px + 40, wy(3.2) + 190, 120, 14, 4, "white", 0.8)
        s.frect(px + 60, wy(3.2) + 216, 80, 10, 4, "white", 0.6)
    # the popcorn machine on the counter: a red cap, the glass kettle full of popcorn
    mx0, mx1 = wx(-2.55), wx(-0.75)
    my0, my1 = wy(2.4), wy(COUNTER_Y)
    s.frect(mx0 + 6, my1 - 8, mx1 - mx0, 18, 8, "#3a2418", 0.25)
    s.rect(mx0, my0, mx1 - mx0, my1 - my0, 12, "red", shades=[s_rect(mx0 + 6, my1 - 50, mx1 - mx0 - 12, 44, 8, shade("red"))])
    s.frect(mx0 + 18, my0 + 60, mx1 - mx0 - 36, my1 - my0 - 130, 8, "glass")
    popcorn_heap(s, (mx0 + mx1) / 2, my1 - 110, mx1 - mx0 - 60, random.Random(3), 26)
    s.fpath(f"M{mx0 + 26} {my0 + 70} L{mx0 + 50} {my0 + 70} L{mx0 + 30} {my1 - 80} L{mx0 + 24} {my1 - 80} Z", "#ffffff", 0.5)
    s.rect(mx0 - 10, my0 - 20, mx1 - mx0 + 20, 70, 16, "red")
    s.frect(mx0 + 30, my0 - 4, mx1 - mx0 - 60, 30, 8, "butter")
    # the counter: brass-edged, velvet front
    top = wy(COUNTER_Y)
    s.rect(-10, top, 1620, 34, 0, "brass", stroke=False)
    s.frect(-10, top + 28, 1620, 6, 0, shade("brass"))
    s.frect(-10, top + 34, 1620, 1000 - top, 0, "ink")
    for x in range(40, 1600, 160):
        s.frect(x, top + 60, 120, 1000 - top - 90, 10, "#564c56")
    s.frect(-10, top + 34, 1620, 12, 0, "#3a2418", 0.3)
    return s


def main():
    sprites = {"background": background(), "scoop": scoop(False), "lamp": lamp(), "popper": popper(),
               "mask_comedy": mask(True), "mask_tragedy": mask(False)}
    for i, tag in enumerate(TAGS):
        sprites[f"bucket_{i}"] = bucket(tag)
        sprites[f"portion_{i}"] = portion(i)
        sprites[f"scoop_full_{i}"] = scoop(True, i)
    write_sprites(51, sprites)


if __name__ == "__main__":
    main()
