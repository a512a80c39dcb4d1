"""Level 24: an office desk with a row of swinging balls and papers to file (sprites in assets/sprites/level24)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, window, wx, wy  # noqa: E402
from svgkit import OUTLINE, Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

STRING = 160    # px from the hanging point to a ball's centre
BALL_R = 25
HANG_Y = 2.35   # world y of the cradle's top bar
DESK_Y = 0.35   # world y of the desk's back edge
LEVEL = {
    "index": 24, "key": "Office", "title": "Office desk", "music": "afternoon",
    "scene": "scenes/extra/level24.scene.json", "lock": ("Regular", 0), "pack": None,
    "mechanic": "swinging balls, level scripting",
    "design": (
        "**Picture.** An office desk after a long day: three loose papers lie across it, a letter tray stands on "
        "the right and an open ring binder on the left, and in the middle a row of five steel balls hangs still "
        "from its frame. The desk lamp is off.\n\n"
        "**Goal as the player reads it.** File the papers and set the balls clicking; the lamp comes on when they "
        "swing.\n\n"
        "**Options.** \"tray\": every paper in the letter tray and the balls swinging; \"binder\": every paper in "
        "the ring binder and the balls swinging. Pulling the end ball only a little knocks once and settles; it "
        "must be pulled well out."
    ),
}


def ball():
    """A steel ball on its two strings; the sprite's centre is the hanging point, so it turns about it."""
    w, h = 2 * BALL_R + 16, 2 * (STRING + BALL_R + 6)
    s = Svg(w, h)
    cx, top = w / 2, h / 2
    by = top + STRING
    s.line(cx - 10, top, cx, by - BALL_R + 4, "#8a8f96", 2.5)
    s.line(cx + 10, top, cx, by - BALL_R + 4, "#8a8f96", 2.5)
    s.circle(cx, by, BALL_R, "metal", shades=[f'<path d="M{cx + BALL_R * 0.2} {by + BALL_R * 0.95} A{BALL_R} {BALL_R} 0 0 0 {cx + BALL_R * 0.95} {by + BALL_R * 0.2} '
                                               f'A{BALL_R * 1.2} {BALL_R * 1.2} 0 0 1 {cx + BALL_R * 0.2} {by + BALL_R * 0.95} Z" fill="{shade("metal")}"/>'])
    s.fcircle(cx - 8, by - 9, 7, "#ffffff", 0.7)
    s.fcircle(cx, top, 4, "ink")
    return s


def paper(kind):
    """A sheet of paper: a letter, a chart or a form."""
    w, h = 112, 144
    s = Svg(w, h)
    s.frect(6, 8, w - 8, h - 8, 4, "#3a2418", 0.14)
    s.rect(3, 3, w - 10, h - 10, 4, "white", shades=[s_rect(5, h - 26, w - 14, 14, 3, shade("white"))])
    if kind == "letter":
        s.frect(14, 16, 40, 8, 3, "blue")
        for y in range(38, 110, 12):
            s.frect(14, y, w - 38 - (24 if y == 98 else 0), 4, 2, "grey")
        s.stroke("M60 118 Q70 108 78 118 Q86 126 94 114", "navy", 3)
    elif kind == "chart":
        s.frect(14, 16, 56, 8, 3, "coral")
        for i, hgt in enumerate((30, 52, 40, 68)):
            s.rect(18 + i * 20, 116 - hgt, 14, hgt, 2, ["teal", "yellow", "coral", "green"][i], sw=2.5)
        s.line(14, 118, w - 18, 118, OUTLINE, 2.5)
    else:
        s.frect(14, 16, 48, 8, 3, "green")
        for y in (40, 64, 88):
            s.rect(14, y, 14, 14, 2, "white", sw=2.5)
            s.frect(36, y + 5, w - 60, 4, 2, "grey")
        s.stroke("M16 47 L20 52 L27 42", "leaf", 3)
        s.stroke("M16 71 L20 76 L27 66", "leaf", 3)
    return s


def lamp_glow():
    w, h = 260, 300
    s = Svg(w, h)
    s.fpath(f"M{w / 2 - 40} 0 L{w / 2 + 40} 0 L{w} {h} L0 {h} Z", "#fff3c4", 0.45)
    s.fellipse(w / 2, h - 20, w / 2 - 10, 24, "#fff3c4", 0.4)
    return s


def lamp_bulb():
    s = Svg(60, 40)
    s.fellipse(30, 14, 26, 12, "#fff3c4", 0.95)
    return s


def background():
    s = room("sky", "walnut", floor_y=-4.7, pattern="planks", accent="#c8d9e8")
    # window and a clock on the wall, a shelf of folders for wide windows
    window(s, wx(-6.6), wy(4.3), 320, 230)
    s.circle(wx(1.9), wy(3.5), 44, "white")
    s.line(wx(1.9), wy(3.5), wx(1.9), wy(3.5) - 28, OUTLINE, 4)
    s.line(wx(1.9), wy(3.5), wx(1.9) + 20, wy(3.5) + 6, OUTLINE, 4)
    sx = wx(3.6)
    s.rect(sx, wy(2.2), 330, 18, 4, "oak", shades=[s_rect(sx + 4, wy(2.2) + 10, 322, 6, 2, shade("oak"))])
    for i, c in enumerate(("red", "blue", "yellow", "teal", "purple", "green")):
        s.rect(sx + 14 + i * 50, wy(2.2) - 120, 42, 120, 4, c, shades=[s_rect(sx + 18 + i * 50, wy(2.2) - 40, 34, 36, 3, shade(c))])
        s.frect(sx + 22 + i * 50, wy(2.2) - 96, 26, 20, 2, "white", 0.85)
    # the desk top seen from above the front edge
    top = wy(DESK_Y)
    s.rect(0, top, 1600, 1000 - top, 0, "oak", shades=[s_rect(0, top, 1600, 26, 0, shade("oak"))], stroke=False)
    s.frect(0, top - 3, 1600, 6, 0, "#4a3428")
    s.frect(wx(-2.3), wy(-0.2), wx(2.3) - wx(-2.3), wy(-4.2) - wy(-0.2), 18, "#3f7d5a")   # the green desk mat
    s.frect(wx(-2.3) + 10, wy(-0.2) + 10, wx(2.3) - wx(-2.3) - 20, 8, 4, "#356b4c")
    # the cradle's frame: a base, two posts and the top bar the balls hang from
    bx0, bx1 = wx(-2.12), wx(2.12)
    s.frect(bx0 - 10, wy(0.0) + 4, bx1 - bx0 + 20, 16, 8, "#3a2418", 0.18)
    s.rect(bx0 - 10, wy(0.1) - 16, bx1 - bx0 + 20, 30, 8, "ink", shades=[s_rect(bx0 - 6, wy(0.1) + 2, bx1 - bx0 + 12, 10, 4, shade("ink"))])
    for x in (bx0 + 6, bx1 - 6):
        s.rect(x - 7, wy(HANG_Y) - 6, 14, wy(0.1) - wy(HANG_Y) - 8, 6, "metal")
    s.rect(bx0, wy(HANG_Y) - 10, bx1 - bx0, 16, 8, "metal", shades=[s_rect(bx0 + 4, wy(HANG_Y) - 2, bx1 - bx0 - 8, 6, 3, shade("metal"))])
    # the letter tray's back and floor (its front lip is its own sprite, over the papers)
    tx, ty = wx(1.45), wy(-3.05)
    s.frect(tx - 104, ty - 74, 208, 150, 10, "#3a2418", 0.16)
    s.rect(tx - 96, ty - 84, 192, 130, 10, "navy", shades=[s_rect(tx - 90, ty - 30, 180, 70, 8, shade("navy"))])
    # the open ring binder
    kx, ky = wx(-1.45), wy(-3.05)
    s.frect(kx - 112, ky - 78, 232, 170, 10, "#3a2418", 0.16)
    s.rect(kx - 116, ky - 86, 232, 168, 10, "red", shades=[s_rect(kx - 110, ky + 44, 220, 30, 8, shade("red"))])
    s.frect(kx - 106, ky - 76, 100, 148, 4, "white")
    s.frect(kx + 6, ky - 76, 100, 148, 4, "white")
    s.frect(kx - 4, ky - 84, 8, 164, 2, shade("red"))
    for y in (ky - 50, ky, ky + 50):
        s.raw(f'<ellipse cx="{kx}" cy="{y}" rx="18" ry="9" fill="none" stroke="{OUTLINE}" stroke-width="8"/>')
        s.raw(f'<ellipse cx="{kx}" cy="{y}" rx="18" ry="9" fill="none" stroke="#c9ced4" stroke-width="4"/>')
    # the desk lamp on the left, its head bent over the mat
    lx, ly = wx(-2.55), wy(0.35)
    s.rect(lx - 30, ly - 22, 60, 26, 10, "teal", shades=[s_rect(lx - 26, ly - 8, 52, 10, 4, shade("teal"))])
    s.stroke(f"M{lx} {ly - 20} L{lx + 6} {ly - 190} L{lx + 40} {ly - 250}", OUTLINE, 12)
    s.stroke(f"M{lx} {ly - 20} L{lx + 6} {ly - 190} L{lx + 40} {ly - 250}", "teal", 6)
    s.path(f"M{lx + 10} {ly - 270} L{lx + 80} {ly - 300} L{lx + 102} {ly - 240} L{lx + 32} {ly - 226} Z", "teal",
           shades=[s_rect(lx + 40, ly - 246, 56, 10, 3, shade("teal"))])
    # a mug of pens and a plant for wide windows
    mx, my = wx(3.2), wy(-0.6)
    s.rect(mx - 40, my - 70, 80, 90, 12, "coral", shades=[s_rect(mx - 36, my - 10, 72, 24, 8, shade("coral"))])
    for dx, c in ((-20, "blue"), (0, "red"), (18, "ink")):
        s.rect(mx + dx - 5, my - 130, 10, 62, 3, c, sw=3)
    px, py = wx(-4.2), wy(-0.4)
    s.rect(px - 50, py - 80, 100, 90, 12, "terracotta", shades=[s_rect(px - 46, py - 30, 92, 36, 8, shade("terracotta"))])
    for dx, hh in ((-30, 120), (4, 170), (34, 130)):
        s.path(f"M{px + dx} {py - 76} Q{px + dx - 44} {py - 76 - hh * 0.6} {px + dx} {py - 76 - hh} Q{px + dx + 36} {py - 76 - hh * 0.6} {px + dx} {py - 76} Z", "leaf")
    return s


def main():
    sprites = {"background": background(), "ball": ball(), "lamp_glow": lamp_glow(), "lamp_bulb": lamp_bulb()}
    for kind in ("letter", "chart", "form"):
        sprites["paper_" + kind] = paper(kind)
    write_sprites(24, sprites)


if __name__ == "__main__":
    main()
