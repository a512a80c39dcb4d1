"""The packs' own pictures (assets/sprites/packs): the badge on each pack's card and offer pop-up, and the ring of
rays that turns behind it while the pack is centred in the level menu. Each pack keeps to its seasonal accents."""

import math
import os

from shared import star, star_pts
from svgkit import Svg, base, pd, s_circle, s_path, s_rect, shade

SIZE = 200          # the badge canvas, px
RAYS = 300          # the ring of rays, px
PACKS = ("summer", "puzzle", "autumn", "christmas", "hollywood")
# badge ground, rim, the two colours of the rays
COLOURS = {
    "summer": ("sky", "teal", "butter", "coral"),
    "puzzle": ("mint", "green", "lilac", "mint"),
    "autumn": ("butter", "terracotta", "orange", "lime"),
    "christmas": ("cream", "red", "red", "leaf"),
    "hollywood": ("lilac", "purple", "pink", "brass"),
}


def ground(s, pack):
    fill, rim, _, _ = COLOURS[pack]
    c = SIZE / 2
    s.circle(c, c, 90, rim)
    s.circle(c, c, 76, fill, shades=[s_circle(c + 10, c + 12, 62, shade(fill), 0.6)], sw=3)


def summer(s):
    c = SIZE / 2
    s.circle(132, 66, 26, "yellow", shades=[s_circle(138, 72, 18, shade("yellow"))], sw=3)
    s.path("M30 124 Q50 112 70 124 T110 124 T150 124 T172 122 A76 76 0 0 1 28 128 Z", "teal",
           shades=[s_path("M34 146 Q60 136 86 146 T138 146 T166 144 A76 76 0 0 1 40 156 Z", shade("teal"))], sw=3)
    # a beach ball on the sand line, in segments of the pack's colours
    bx, by, r = 82, 112, 34
    s.circle(bx, by, r, "white")
    for k, col in enumerate(("coral", "butter", "teal")):
        a0 = math.radians(-90 + k * 120)
        a1 = math.radians(-30 + k * 120)
        p0 = (bx + r * math.cos(a0), by + r * math.sin(a0))
        p1 = (bx + r * math.cos(a1), by + r * math.sin(a1))
        s.fpath(f"M{bx} {by} L{p0[0]:.1f} {p0[1]:.1f} A{r} {r} 0 0 1 {p1[0]:.1f} {p1[1]:.1f} Z", col)
    s.raw(f'<circle cx="{bx}" cy="{by}" r="{r}" fill="none" stroke="#4a3428" stroke-width="4"/>')
    s.fcircle(bx, by, 7, "white")
    s.shine(f"M{bx - 24} {by - 8} A26 26 0 0 1 {bx - 6} {by - 26} L{bx - 4} {by - 20} A20 20 0 0 0 {bx - 18} {by - 4} Z", 0.6)
    _ = c


def puzzle(s):
    # a jigsaw piece leaning on a toy cube
    s.path("M104 64 H126 V78 A10 10 0 1 1 146 78 V64 H160 V98 H146 A10 10 0 1 0 146 118 H160 V150 H104 Z", "lilac",
           shades=[s_path("M104 132 H160 V150 H104 Z", shade("lilac"))])
    s.path("M40 98 L80 80 L120 98 L80 116 Z", "mint")
    s.path("M40 98 L80 116 V160 L40 142 Z", "green", shades=[])
    s.path("M80 116 L120 98 V142 L80 160 Z", "wood", shades=[s_path("M80 140 L120 122 V142 L80 160 Z", shade("wood"))])
    s.fpath(pd(star_pts(80, 98, 11, 5)), "white", 0.9)
    s.fcircle(60, 128, 7, "white", 0.9)
    s.fcircle(100, 130, 7, "green", 0.9)


def autumn(s):
    # a maple leaf and an acorn
    pts = [(96, 40), (106, 70), (128, 56), (124, 84), (152, 80), (136, 102), (150, 112), (118, 122), (122, 142),
           (100, 128), (98, 160), (92, 128), (70, 142), (74, 122), (42, 112), (56, 102), (40, 80), (68, 84), (64, 56), (86, 70)]
    s.poly(pts, "orange", shades=[s_path(pd([(96, 40), (106, 70), (128, 56), (124, 84), (152, 80), (136, 102), (150, 112),
                                             (118, 122), (122, 142), (100, 128), (97, 100)]), shade("orange"))])
    s.stroke("M97 74 V150 M97 104 L128 84 M97 104 L66 84 M97 120 L120 128 M97 120 L74 128", "#bb6e45", 3)
    s.ellipse(140, 142, 16, 20, "oak", shades=[s_circle(146, 148, 12, shade("oak"))])
    s.path("M122 132 Q140 114 158 132 Q140 140 122 132 Z", "walnut")
    s.line(140, 120, 144, 112, "#4a3428", 4)


def christmas(s):
    # a red bauble under a sprig of holly, snow falling behind
    for x, y in [(54, 60), (70, 44), (150, 62), (140, 44), (60, 140), (150, 132), (44, 100)]:
        s.fcircle(x, y, 4.5, "white")
    s.rect(90, 58, 20, 14, 3, "brass", shades=[s_rect(100, 60, 8, 10, 2, shade("brass"))])
    s.raw('<circle cx="100" cy="52" r="7" fill="none" stroke="#4a3428" stroke-width="6"/>')
    s.raw(f'<circle cx="100" cy="52" r="7" fill="none" stroke="{base("brass")}" stroke-width="2.5"/>')
    s.circle(100, 112, 40, "red", shades=[s_circle(112, 124, 30, shade("red"), 0.7)])
    s.fpath("M62 104 Q100 116 138 104 L139 116 Q100 128 61 116 Z", "cream", 0.9)
    for x in (78, 100, 122):
        s.fpath(pd(star_pts(x, 111, 5, 2.4)), "brass")
    s.shine("M74 96 A30 30 0 0 1 92 78 L95 85 A22 22 0 0 0 81 100 Z", 0.6)
    for a in (-1, 1):
        s.path(f"M{100 + a * 6} 70 Q{100 + a * 30} 52 {100 + a * 48} 64 Q{100 + a * 30} 78 {100 + a * 6} 70 Z", "leaf", sw=3)
    for dx, dy in ((-7, 70), (7, 70), (0, 62)):
        s.circle(100 + dx, dy, 7, "red", sw=3)


def hollywood(s):
    # lamp bulbs round the rim, a clapperboard and a brass star
    c = SIZE / 2
    for k in range(12):
        a = math.radians(k * 30)
        s.circle(c + 83 * math.cos(a), c + 83 * math.sin(a), 6, "butter", sw=2.5)
    s.rect(44, 92, 92, 62, 6, "ink", shades=[s_rect(48, 134, 84, 16, 4, shade("ink"))])
    s.path("M44 76 L132 62 L136 80 L48 94 Z", "ink")
    for k in range(4):
        x = 54 + k * 22
        s.fpath(f"M{x} {75 - k * 3.4} L{x + 11} {73 - k * 3.4} L{x + 16} {90 - k * 3.4} L{x + 5} {92 - k * 3.4} Z", "white")
    s.frect(54, 106, 72, 5, 2, "white", 0.8)
    s.frect(54, 120, 46, 5, 2, "white", 0.8)
    star(s, 140, 120, 30, "brass")


def badge(pack):
    s = Svg(SIZE, SIZE)
    ground(s, pack)
    {"summer": summer, "puzzle": puzzle, "autumn": autumn, "christmas": christmas, "hollywood": hollywood}[pack](s)
    return s


def rays(pack):
    """Sixteen soft wedges in the pack's two ray colours; the level menu turns it behind the badge."""
    _, _, a, b = COLOURS[pack]
    s = Svg(RAYS, RAYS)
    c = RAYS / 2
    for k in range(16):
        t0 = math.radians(k * 22.5 - 6)
        t1 = math.radians(k * 22.5 + 6)
        r0, r1 = 40, c - 4
        pts = [(c + r0 * math.cos(t0), c + r0 * math.sin(t0)), (c + r1 * math.cos(t0 - 0.05), c + r1 * math.sin(t0 - 0.05)),
               (c + r1 * math.cos(t1 + 0.05), c + r1 * math.sin(t1 + 0.05)), (c + r0 * math.cos(t1), c + r0 * math.sin(t1))]
        s.fpath(pd(pts), a if k % 2 == 0 else b, 0.55)
    for k in range(8):
        t = math.radians(k * 45 + 11)
        s.fpath(pd(star_pts(c + (c - 26) * math.cos(t), c + (c - 26) * math.sin(t), 9, 4)), "#ffffff", 0.9)
    return s


def write(root):
    d = os.path.join(root, "assets", "sprites", "packs")
    os.makedirs(d, exist_ok=True)
    for pack in PACKS:
        for name, svg in ((pack, badge(pack)), (pack + "_rays", rays(pack))):
            with open(os.path.join(d, name + ".svg"), "w") as fh:
                fh.write(svg.text())
