"""Level 52: five film posters put up in a bus shelter while the evening street scrolls by behind
(sprites in assets/sprites/level52)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from shared import star_pts  # noqa: E402
from svgkit import Svg, pd, s_circle, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 52, "key": "PosterStreet", "title": "Poster street", "music": "hollywood",
    "scene": "scenes/packs/hollywood/level52.scene.json", "pack": "hollywood",
    "mechanic": "panorama frame animation, places",
    "design": (
        "**Picture.** An evening street of shops and a cinema with a lit marquee, a passer-by on the far pavement, "
        "and in front a bus shelter whose back wall has five empty poster frames of five shapes. Five film "
        "posters lie on the near pavement.\n\n"
        "**Goal as the player reads it.** Put each poster up in the frame of its shape.\n\n"
        "**Options.** One: every poster in its own frame. Swiping the street sideways scrolls it round without "
        "end, and the passer-by walks along with it, step by step."
    ),
}

PANO_W = 1700
# name, poster size (px), frame centre (world), where it lies at the start (world), tilt there
POSTERS = [
    ("Space", (90, 122), (-1.75, -1.72), (-2.15, -4.15), 8),
    ("Romance", (132, 90), (0.1, -1.62), (-1.0, -4.25), -5),
    ("Mystery", (80, 80), (1.85, -1.7), (0.1, -4.1), 10),
    ("Western", (64, 92), (-0.75, -2.85), (1.15, -4.2), -8),
    ("Comedy", (126, 62), (0.95, -2.85), (2.1, -4.05), 6),
]
WALKER = (-1.9, 0.05)
STEPS = 4


def wy(y):
    return (5 - y) * 100


def street():
    s = Svg(PANO_W, 1000)
    s.frect(0, 0, PANO_W, 1000, 0, "#5b4a7a")
    for x, y in [(80, 60), (300, 120), (520, 40), (760, 90), (980, 50), (1210, 110), (1450, 70), (1640, 30)]:
        s.fcircle(x, y, 3, "#fff4c0", 0.9)
    s.fcircle(1300, 80, 34, "#fff4c0", 0.9)
    base = wy(0.4)
    # a row of houses and shops; the cinema is the widest, with its marquee of bulbs
    houses = [(0, 170, 300, "lilac"), (170, 200, 240, "rose"), (370, 360, 330, "purple"), (730, 190, 270, "butter"),
              (920, 210, 220, "lilac"), (1130, 200, 300, "pink"), (1330, 190, 250, "rose"), (1520, 180, 280, "lilac")]
    for x, w, h, c in houses:
        s.rect(x + 4, base - h, w - 8, h, 6, c, shades=[s_rect(x + w - 40, base - h + 8, 32, h - 8, 4, shade(c))])
        if c == "purple":
            s.rect(x + 30, base - h + 40, w - 60, 70, 10, "ink")
            for k in range(11):
                s.circle(x + 44 + k * (w - 88) / 10, base - h + 40, 7, "butter", sw=2.5)
                s.circle(x + 44 + k * (w - 88) / 10, base - h + 110, 7, "butter", sw=2.5)
            s.fpath(pd(star_pts(x + w / 2, base - h + 75, 24, 10)), "brass")
            s.rect(x + w / 2 - 50, base - 120, 100, 120, 6, "ink")
            s.frect(x + w / 2 - 40, base - 110, 80, 110, 4, "#fff3c4", 0.5)
            s.rect(x + 40, base - 150, 70, 100, 4, "butter")
            s.rect(x + w - 110, base - 150, 70, 100, 4, "butter")
        else:
            for row in range(int((h - 90) // 80)):
                for col in range(max(1, int((w - 40) // 70))):
                    wx0 = x + 26 + col * 70
                    wy0 = base - h + 30 + row * 80
                    s.rect(wx0, wy0, 40, 50, 4, "butter" if (row + col + x // 10) % 3 else "#7f62a3", sw=3)
            s.rect(x + w / 2 - 26, base - 80, 52, 80, 4, "walnut")
    # the far pavement, the road and the near pavement
    s.frect(0, base, PANO_W, 80, 0, "stone")
    s.frect(0, base + 76, PANO_W, 8, 0, shade("stone"))
    s.frect(0, base + 84, PANO_W, wy(-3.8) - base - 84, 0, "ink")
    s.raw(f'<line x1="0" y1="{(base + 84 + wy(-3.8)) / 2}" x2="{PANO_W}" y2="{(base + 84 + wy(-3.8)) / 2}" stroke="#fff4e0" '
          f'stroke-width="10" stroke-dasharray="70 60"/>')
    s.frect(0, wy(-3.8), PANO_W, 1000 - wy(-3.8), 0, "stone")
    for x in range(0, PANO_W, 120):
        s.frect(x, wy(-3.8), 4, 1000 - wy(-3.8), 0, shade("stone"))
    # street lamps along the far pavement
    for x in (120, 560, 1010, 1450):
        s.rect(x - 5, base - 180, 10, 180, 3, "ink")
        s.circle(x, base - 190, 16, "butter")
        s.fcircle(x, base - 190, 60, "#fff3c4", 0.2)
    return s


def walker(step):
    """A passer-by in a long coat; four steps of the walk."""
    s = Svg(70, 130)
    legs = [(-8, 8), (-2, 2), (8, -8), (2, -2)][step]
    s.shadow(35, 126, 22, 3)
    for dx in legs:
        s.stroke(f"M35 86 L{35 + dx} 124", "#4a3428", 9)
        s.stroke(f"M35 86 L{35 + dx} 124", "#3e5c8a", 5)
    s.path("M22 40 H48 L52 96 H18 Z", "coral", shades=[s_path("M38 40 H48 L52 96 H38 Z", shade("coral"))])
    swing = [6, 2, -6, -2][step]
    s.stroke(f"M26 46 L{22 - swing} 84", "#4a3428", 8)
    s.stroke(f"M26 46 L{22 - swing} 84", "#d46d58", 4)
    s.circle(35, 26, 13, "cream")
    s.path("M20 20 Q35 0 50 20 Z", "ink")
    s.rect(16, 18, 38, 5, 2, "ink", sw=3)
    return s


def poster(name, size):
    w, h = size
    s = Svg(w + 12, h + 12)
    s.frect(10, 10, w, h, 3, "#3a2418", 0.2)
    if name == "Space":
        s.rect(4, 4, w, h, 3, "navy")
        for x, y in ((20, 20), (80, 30), (30, 90), (86, 110)):
            s.fcircle(x, y, 2.5, "white")
        s.path(f"M{4 + w / 2} 22 Q{4 + w / 2 + 16} 50 {4 + w / 2 + 12} 90 H{4 + w / 2 - 12} Q{4 + w / 2 - 16} 50 {4 + w / 2} 22 Z", "white", sw=3)
        s.fcircle(4 + w / 2, 56, 6, "sky")
        s.path(f"M{4 + w / 2 - 8} 92 L{4 + w / 2} 112 L{4 + w / 2 + 8} 92 Z", "orange", sw=3)
        s.circle(80, 110, 14, "pink", sw=3)
    elif name == "Romance":
        s.rect(4, 4, w, h, 3, "pink")
        s.path(f"M{4 + w / 2} 82 C{4 + w / 2 - 40} 56 {4 + w / 2 - 30} 20 {4 + w / 2} 36 C{4 + w / 2 + 30} 20 {4 + w / 2 + 40} 56 {4 + w / 2} 82 Z",
               "red", shades=[s_path(f"M{4 + w / 2} 36 C{4 + w / 2 + 30} 20 {4 + w / 2 + 40} 56 {4 + w / 2} 82 Z", shade("red"))])
        s.frect(14, 84, w - 20, 6, 2, "white", 0.8)
    elif name == "Western":
        s.rect(4, 4, w, h, 3, "butter")
        s.fcircle(4 + w / 2, 30, 14, "orange")
        s.path(f"M{4 + w / 2 - 6} {h - 6} V44 A6 6 0 0 1 {4 + w / 2 + 6} 44 V{h - 6} Z", "leaf", sw=3)
        s.path(f"M{4 + w / 2 - 6} 66 H{4 + w / 2 - 16} V52", "leaf", sw=3)
        s.frect(4, h - 14, w, 18, 0, "terracotta")
    elif name == "Comedy":
        s.rect(4, 4, w, h, 3, "purple")
        s.circle(4 + w / 2, 4 + h / 2, 22, "yellow", sw=3)
        s.fcircle(4 + w / 2 - 8, 4 + h / 2 - 6, 3.5, "ink")
        s.fcircle(4 + w / 2 + 8, 4 + h / 2 - 6, 3.5, "ink")
        s.stroke(f"M{4 + w / 2 - 11} {4 + h / 2 + 5} Q{4 + w / 2} {4 + h / 2 + 16} {4 + w / 2 + 11} {4 + h / 2 + 5}", "#4a3428", 3)
        for x in (18, w - 10):
            s.fpath(pd(star_pts(x, 4 + h / 2, 7, 3)), "butter")
    else:
        s.rect(4, 4, w, h, 3, "teal")
        s.path(f"M{4 + w / 2 - 22} 70 V38 A22 22 0 0 1 {4 + w / 2 + 22} 38 V70 L{4 + w / 2 + 12} 62 L{4 + w / 2} 70 L{4 + w / 2 - 12} 62 Z", "white", sw=3)
        s.fcircle(4 + w / 2 - 8, 38, 4, "ink")
        s.fcircle(4 + w / 2 + 8, 38, 4, "ink")
    s.raw(f'<rect x="4" y="4" width="{w}" height="{h}" rx="3" fill="none" stroke="#4a3428" stroke-width="4"/>')
    s.sil.append(("rect", f'x="4" y="4" width="{w}" height="{h}" rx="3"'))
    return s


def shelter():
    """The bus shelter in front: a roof, two posts and a back wall with five empty poster frames."""
    w, h = 560, 340
    s = Svg(w, h)
    s.rect(26, 40, w - 52, h - 60, 10, "glass", shades=[s_rect(34, h - 70, w - 68, 40, 6, shade("glass"))])
    s.shine(f"M40 60 L90 60 L40 200 Z", 0.4)
    for x in (14, w - 34):
        s.rect(x, 20, 20, h - 20, 5, "ink")
    s.rect(0, 6, w, 34, 8, "purple", shades=[s_rect(4, 26, w - 8, 10, 4, shade("purple"))])
    for k in range(7):
        s.circle(40 + k * (w - 80) / 6, 23, 7, "butter", sw=2.5)
    for name, (pw, ph), (fx, fy), _, _ in POSTERS:
        cx, cy = (fx - SHELTER[0]) * 100 + w / 2, (SHELTER[1] - fy) * 100 + h / 2
        s.rect(cx - pw / 2 - 12, cy - ph / 2 - 12, pw + 24, ph + 24, 6, "walnut")
        s.frect(cx - pw / 2 - 2, cy - ph / 2 - 2, pw + 4, ph + 4, 3, "#efe7d2")
        for dx, dy in ((-1, -1), (1, -1), (-1, 1), (1, 1)):
            s.fcircle(cx + dx * (pw / 2 + 5), cy + dy * (ph / 2 + 5), 3.5, "brass")
    s.rect(60, h - 46, w - 120, 22, 6, "walnut")
    return s


SHELTER = (0.1, -2.25)


def main():
    files = {"street": street(), "shelter": shelter()}
    for k in range(STEPS):
        files[f"walker_{k}"] = walker(k)
    for name, size, *_ in POSTERS:
        files[f"poster_{name.lower()}"] = poster(name, size)
    write_sprites(52, files)


if __name__ == "__main__":
    main()
