"""Level 50: a theatre dressing room after the show, costumes to hang on the rail or fold into the trunk
(sprites in assets/sprites/level50)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from shared import star_pts  # noqa: E402
from svgkit import Svg, pd, s_circle, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 50, "key": "DressingRoom", "title": "Dressing room", "music": "hollywood",
    "scene": "scenes/packs/hollywood/level50.scene.json", "pack": "hollywood",
    "mechanic": "costumes hung and folded (sprite switches by place)",
    "design": (
        "**Picture.** A theatre dressing room after the show: a brass rail with four empty hangers, a mirror "
        "framed with lamp bulbs, an open touring trunk with four compartments, and four costumes (a gown, a "
        "cape, a tailcoat and a star tunic) dropped on the floor.\n\n"
        "**Goal as the player reads it.** Put the costumes away: hang them up, or pack them for the tour.\n\n"
        "**Options.** \"rail\": every costume on a hanger (each hangs there in its full length); \"trunk\": every "
        "costume folded into a compartment of the trunk. Any costume takes any hanger or compartment; a room "
        "half on the rail and half in the trunk is not tidy yet."
    ),
}

RAIL_Y = 3.05
HANGERS = (-2.25, -1.35, -0.45, 0.45)
TRUNK = (-0.1, -1.15)                       # centre of the trunk's front
COMPARTMENTS = (-1.65, -0.6, 0.45, 1.5)
COMPARTMENT_Y = -0.85
FLOOR_Y = -1.9
# name, colour, trim, where it lies at the start
COSTUMES = [
    ("Gown", "purple", "pink", (-1.9, -3.05)),
    ("Cape", "red", "brass", (1.6, -2.75)),
    ("Tailcoat", "ink", "white", (-0.35, -3.9)),
    ("Tunic", "pink", "brass", (0.95, -4.05)),
]


def hook(s, cx):
    s.stroke(f"M{cx} 22 V12 A8 8 0 1 1 {cx + 8} 4", "#4a3428", 6)
    s.stroke(f"M{cx} 22 V12 A8 8 0 1 1 {cx + 8} 4", "#c69a3c", 2.5)
    s.path(f"M{cx - 36} 34 L{cx} 20 L{cx + 36} 34 Z", "walnut", sw=3)


def hung(name, color, trim):
    """The costume on its hanger, in its full length; the sprite's top is the rail."""
    w, h = 90, 160
    s = Svg(w, h)
    cx = w / 2
    hook(s, cx)
    if name == "Gown":
        s.path(f"M{cx - 18} 32 L{cx + 18} 32 L{cx + 14} 70 L{cx + 40} 156 L{cx - 40} 156 L{cx - 14} 70 Z", color,
               shades=[s_path(f"M{cx + 2} 70 L{cx + 14} 70 L{cx + 40} 156 L{cx + 10} 156 Z", shade(color))])
        s.frect(cx - 15, 66, 30, 7, 2, trim)
        for k in range(4):
            s.fpath(pd(star_pts(cx - 22 + k * 15, 120 + (k % 2) * 14, 5, 2.4)), "white", 0.9)
    elif name == "Cape":
        s.path(f"M{cx - 16} 30 L{cx + 16} 30 L{cx + 42} 150 Q{cx} 160 {cx - 42} 150 Z", color,
               shades=[s_path(f"M{cx + 4} 34 L{cx + 16} 30 L{cx + 42} 150 Q{cx + 24} 155 {cx + 8} 156 Z", shade(color))])
        s.path(f"M{cx - 18} 30 Q{cx} 44 {cx + 18} 30 L{cx + 20} 38 Q{cx} 52 {cx - 20} 38 Z", "brass", sw=3)
        s.circle(cx, 44, 6, trim, sw=3)
    elif name == "Tailcoat":
        s.path(f"M{cx - 30} 34 L{cx + 30} 34 L{cx + 30} 112 L{cx + 20} 154 L{cx + 6} 112 L{cx - 6} 112 L{cx - 20} 154 L{cx - 30} 112 Z",
               color, shades=[s_path(f"M{cx + 8} 36 L{cx + 30} 34 L{cx + 30} 112 L{cx + 20} 154 L{cx + 10} 112 Z", shade(color))])
        s.fpoly([(cx - 10, 34), (cx + 10, 34), (cx, 70)], trim)
        s.fpoly([(cx - 4, 40), (cx + 4, 40), (cx, 46)], "red")
        for y in (78, 92):
            s.fcircle(cx - 12, y, 3, "brass")
            s.fcircle(cx + 12, y, 3, "brass")
    else:
        s.path(f"M{cx - 34} 34 L{cx + 34} 34 L{cx + 30} 128 L{cx + 16} 120 L{cx} 134 L{cx - 16} 120 L{cx - 30} 128 Z", color,
               shades=[s_path(f"M{cx + 10} 34 L{cx + 34} 34 L{cx + 30} 128 L{cx + 16} 120 Z", shade(color))])
        for x, y in ((cx - 14, 60), (cx + 12, 78), (cx - 8, 100), (cx + 16, 106)):
            s.fpath(pd(star_pts(x, y, 8, 3.6)), trim)
        s.frect(cx - 34, 34, 68, 8, 3, "brass")
    return s


def folded(name, color, trim):
    w, h = 92, 60
    s = Svg(w, h)
    s.rect(6, 14, 80, 40, 8, color, shades=[s_rect(10, 40, 72, 12, 5, shade(color))])
    s.stroke("M10 30 H82", shade(color), 3)
    if name == "Gown":
        s.fpath(pd(star_pts(30, 24, 6, 2.8)), "white", 0.9)
        s.fpath(pd(star_pts(60, 42, 6, 2.8)), "white", 0.9)
    elif name == "Cape":
        s.rect(30, 8, 32, 12, 5, trim, sw=3)
    elif name == "Tailcoat":
        s.fpoly([(36, 14), (56, 14), (46, 32)], trim)
        s.fcircle(46, 40, 3, "brass")
    else:
        for x in (28, 50, 70):
            s.fpath(pd(star_pts(x, 30, 7, 3.2)), trim)
    return s


def crumpled(name, color, trim, seed):
    w, h = 110, 70
    s = Svg(w, h)
    s.shadow(55, 64, 48, 5)
    pts = []
    for k in range(12):
        a = k * math.pi / 6
        r = (40 if k % 2 == 0 else 30) + (seed * 7 + k * 5) % 9
        pts.append((55 + math.cos(a) * r * 1.15, 38 + math.sin(a) * r * 0.6))
    s.poly(pts, color, shades=[s_path(pd(pts[0:5] + [(55, 38)]), shade(color))])
    s.stroke("M30 34 Q48 26 60 40 Q70 48 84 36", shade(color), 3)
    if name == "Tailcoat":
        s.fpoly([(44, 22), (60, 22), (52, 38)], trim)
    elif name == "Cape":
        s.circle(36, 28, 6, trim, sw=3)
    else:
        s.fpath(pd(star_pts(40, 32, 7, 3.2)), trim if name == "Tunic" else "white")
        s.fpath(pd(star_pts(70, 44, 6, 2.8)), trim if name == "Tunic" else "white")
    return s


def background():
    s = room("lilac", "walnut", floor_y=FLOOR_Y, pattern="stripes", accent="#ede3f4")
    # the rail on its two stands, with four empty hangers waiting
    x0, x1 = wx(HANGERS[0] - 0.55), wx(HANGERS[-1] + 0.55)
    for x in (x0, x1):
        s.rect(x - 7, wy(RAIL_Y), 14, wy(FLOOR_Y) - wy(RAIL_Y) - 8, 5, "brass")
        s.rect(x - 34, wy(FLOOR_Y) - 14, 68, 14, 6, "brass")
    s.rect(x0 - 10, wy(RAIL_Y) - 7, x1 - x0 + 20, 14, 7, "brass", shades=[s_rect(x0 - 6, wy(RAIL_Y) + 1, x1 - x0 + 12, 5, 2, shade("brass"))])
    for hx in HANGERS:
        cx, top = wx(hx), wy(RAIL_Y) - 8
        s.stroke(f"M{cx} {top + 22} V{top + 12} A8 8 0 1 1 {cx + 8} {top + 4}", "#4a3428", 5)
        s.path(f"M{cx - 36} {top + 34} L{cx} {top + 20} L{cx + 36} {top + 34} Z", "walnut", sw=3)
    # the mirror framed with lamp bulbs, a dressing table under it
    mx, my, mw, mh = wx(1.95), wy(2.95), 150, 210
    s.rect(mx - mw / 2, my, mw, mh, 12, "ink")
    s.rect(mx - mw / 2 + 16, my + 16, mw - 32, mh - 32, 6, "glass", shades=[s_rect(mx + 10, my + 20, 40, mh - 40, 6, shade("glass"))], sw=3)
    s.shine(f"M{mx - 40} {my + 30} L{mx - 20} {my + 30} L{mx - 44} {my + 120} L{mx - 56} {my + 100} Z", 0.55)
    for k in range(5):
        for x in (mx - mw / 2, mx + mw / 2):
            s.circle(x, my + 20 + k * 42, 10, "butter", sw=3)
    s.fcircle(mx, my + mh / 2, 150, "#fff3c4", 0.16)
    ty = my + mh + 10
    s.rect(mx - 110, ty, 220, 22, 6, "walnut")
    s.rect(mx - 100, ty + 22, 14, wy(FLOOR_Y) - ty - 22, 4, "walnut")
    s.rect(mx + 86, ty + 22, 14, wy(FLOOR_Y) - ty - 22, 4, "walnut")
    s.rect(mx - 60, ty - 34, 22, 34, 5, "pink")
    s.circle(mx + 40, ty - 14, 14, "brass")
    # the touring trunk: its lid open behind it, four compartments inside
    tx, ty0 = wx(TRUNK[0]), wy(-0.35)
    tw = 440
    lx0, lw, lh = tx - tw / 2 + 14, tw - 28, 150
    s.rect(lx0, ty0 - lh, lw, lh + 6, 10, "purple")
    s.rect(lx0 + 16, ty0 - lh + 16, lw - 32, lh - 24, 6, "rose", shades=[s_rect(lx0 + 16, ty0 - 34, lw - 32, 18, 4, shade("rose"))], sw=3)
    for k in range(6):
        s.fpath(pd(star_pts(lx0 + 50 + k * 64, ty0 - lh + 50 + (k % 2) * 36, 11, 5)), "white", 0.8)
    for x in (lx0, lx0 + lw - 30):
        s.rect(x, ty0 - lh, 30, 30, 6, "brass", sw=3)
    s.rect(tx - 26, ty0 - lh - 4, 52, 14, 5, "ink", sw=3)
    s.rect(tx - tw / 2, ty0, tw, wy(FLOOR_Y) - ty0 - 4, 12, "purple", shades=[s_rect(tx - tw / 2 + 6, ty0 + 80, tw - 12, 30, 8, shade("purple"))])
    for cx in COMPARTMENTS:
        s.rect(wx(cx) - 48, wy(COMPARTMENT_Y + 0.25), 96, 56, 6, "#7f62a3", shades=[], sw=3)
    for x in (tx - tw / 2 + 24, tx + tw / 2 - 24):
        s.rect(x - 10, ty0 + 4, 20, wy(FLOOR_Y) - ty0 - 12, 4, "brass")
    s.rect(tx - 20, ty0 + 86, 40, 24, 6, "brass")
    # a star on the door of the room, for the wide window
    s.fpath(pd(star_pts(wx(-4.6), wy(2.6), 60, 26)), "brass")
    s.fpath(pd(star_pts(wx(-4.6), wy(2.6), 44, 19)), "yellow")
    return s


def main():
    files = {"background": background()}
    for i, (name, color, trim, _) in enumerate(COSTUMES):
        key = name.lower()
        files[f"{key}_hung"] = hung(name, color, trim)
        files[f"{key}_folded"] = folded(name, color, trim)
        files[f"{key}_crumpled"] = crumpled(name, color, trim, i)
    write_sprites(50, files)


if __name__ == "__main__":
    main()
