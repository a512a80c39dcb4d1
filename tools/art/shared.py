"""Shared sprites: hint hand, tutorial finger, stars, sparkle, button-bar buttons, lock, coin, gem, level frame."""

import math
import os

from svgkit import OUTLINE, Svg, base, bottom_rr, pd, rrpath, s_circle, s_path, s_rect, shade

SPRITES = {}


def reg(name):
    def deco(fn):
        SPRITES[name] = fn()
        return fn

    return deco


def star_pts(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def hand(s, ox, oy, k=1.0, fill="cream"):
    """A cartoon hand with the index finger pointing up; fingertip at (ox, oy)."""
    def T(x, y):
        return (ox + x * k, oy + y * k)

    def P(pts):
        return pd([T(x, y) for x, y in pts])

    # palm + folded fingers as one rounded blob, index finger on top
    s.path(P([(-13, 10), (-13, 70), (13, 70), (13, 10)]) + "", fill)
    s.circle(*T(0, 10), 13 * k, fill)
    s.path(
        f"M{T(-40,62)[0]} {T(-40,62)[1]} Q{T(-44,120)[0]} {T(-44,120)[1]} {T(-8,132)[0]} {T(-8,132)[1]} "
        f"L{T(30,128)[0]} {T(30,128)[1]} Q{T(50,118)[0]} {T(50,118)[1]} {T(48,76)[0]} {T(48,76)[1]} "
        f"Q{T(46,56)[0]} {T(46,56)[1]} {T(28,58)[0]} {T(28,58)[1]} L{T(-30,56)[0]} {T(-30,56)[1]} "
        f"Q{T(-40,56)[0]} {T(-40,56)[1]} {T(-40,62)[0]} {T(-40,62)[1]} Z",
        fill,
        shades=[s_path(f"M{T(-30,112)[0]} {T(-30,112)[1]} Q{T(-8,126)[0]} {T(-8,126)[1]} {T(40,112)[0]} {T(40,112)[1]} "
                       f"L{T(36,122)[0]} {T(36,122)[1]} Q{T(0,138)[0]} {T(0,138)[1]} {T(-34,120)[0]} {T(-34,120)[1]} Z", shade(fill))],
    )
    # knuckle lines of the folded fingers
    for x in (14, 30):
        s.line(*T(x, 62), *T(x, 84), w=3)
    # thumb
    s.path(f"M{T(-40,66)[0]} {T(-40,66)[1]} Q{T(-66,70)[0]} {T(-66,70)[1]} {T(-58,90)[0]} {T(-58,90)[1]} "
           f"Q{T(-50,100)[0]} {T(-50,100)[1]} {T(-36,94)[0]} {T(-36,94)[1]} Z", fill)
    # cuff
    s.rect(*T(-26, 128), 56 * k, 26 * k, 6 * k, "blue", shades=[s_rect(*T(-26, 144), 56 * k, 10 * k, 0, shade("blue"))])
    # re-draw the finger over the palm so it reads as in front
    s.path(P([(-13, 10), (-13, 64), (13, 64), (13, 10)]), fill, stroke=False, sil=False)
    s.stroke(f"M{T(-13,10)[0]} {T(-13,10)[1]} L{T(-13,60)[0]} {T(-13,60)[1]} M{T(13,10)[0]} {T(13,10)[1]} L{T(13,58)[0]} {T(13,58)[1]}")
    s.fcircle(*T(0, 10), 9.5 * k, base(fill))


@reg("hint_hand")
def _hint_hand():
    s = Svg(140, 180)
    hand(s, 72, 14, 1.0)
    return s


@reg("tutorial_finger")
def _tutorial_finger():
    s = Svg(120, 160)
    # a press ring around the fingertip shows the touch
    s.raw(f'<circle cx="60" cy="22" r="20" fill="none" stroke="#ffffff" stroke-width="6" stroke-opacity="0.8"/>')
    hand(s, 62, 22, 0.85, "white")
    return s


def star(s, cx, cy, ro, fill="yellow", empty=False):
    pts = star_pts(cx, cy, ro, ro * 0.5)
    if empty:
        s.path(pd(pts), "#d9cfc2", shades=[s_path(pd(star_pts(cx, cy + ro * 0.12, ro * 0.55, ro * 0.28)), "#c9bdae")])
    else:
        s.path(pd(pts), fill, shades=[s_path(pd([pts[0], pts[1], (cx, cy), pts[9]]), "#ffffff", 0.35),
                                      s_path(pd([(cx, cy), pts[5], pts[6], pts[7]]), shade(fill))])


@reg("star")
def _star():
    s = Svg(100, 100)
    star(s, 50, 53, 46)
    return s


@reg("star_empty")
def _star_empty():
    s = Svg(100, 100)
    star(s, 50, 53, 46, empty=True)
    return s


@reg("sparkle")
def _sparkle():
    s = Svg(80, 80)
    s.fpath("M40 2 Q44 36 78 40 Q44 44 40 78 Q36 44 2 40 Q36 36 40 2 Z", "#fff6c8")
    s.fpath("M40 16 Q42 38 64 40 Q42 42 40 64 Q38 42 16 40 Q38 38 40 16 Z", "#ffffff")
    return s


def button(glyph, fill="cream"):
    s = Svg(100, 100)
    s.circle(50, 50, 44, fill, shades=[s_path("M8 56 A44 44 0 0 0 92 56 A44 40 0 0 1 8 56 Z", shade(fill))])
    glyph(s)
    return s


def ink(s, d, w=9):
    s.stroke(d, color="ink", w=w)


@reg("button_menu")
def _bm():
    return button(lambda s: ink(s, "M30 36 H70 M30 50 H70 M30 64 H70"))


@reg("button_hint")
def _bh():
    def g(s):
        # light bulb
        s.circle(50, 42, 18, "yellow", shades=[s_circle(56, 48, 9, shade("yellow"))])
        s.rect(41, 60, 18, 14, 4, "metal")
        s.line(42, 66, 58, 66, w=3)
    return button(g)


@reg("button_noads")
def _bn():
    def g(s):
        s.rect(28, 34, 44, 32, 6, "sky")
        s.path("M44 42 L58 50 L44 58 Z", "white")
        s.raw(f'<circle cx="50" cy="50" r="30" fill="none" stroke="{base("red")}" stroke-width="8"/>')
        s.line(29, 71, 71, 29, color="red", w=8)
    return button(g)


@reg("button_settings")
def _bs():
    def g(s):
        pts = []
        for i in range(16):
            r = 28 if i % 2 == 0 else 21
            a = math.radians(i * 22.5 + 11.25)
            pts.append((50 + r * math.cos(a), 50 + r * math.sin(a)))
        s.path(pd(pts), "grey", shades=[s_circle(50, 50, 17, shade("grey"))])
        s.circle(50, 50, 9, "cream")
    return button(g)


@reg("button_more")
def _bmore():
    # Three dots: the bar's group of further buttons.
    def g(s):
        for x in (30, 50, 70):
            s.circle(x, 50, 7, "ink")
    return button(g)


def speaker(s):
    s.path("M26 42 H38 L54 28 V72 L38 58 H26 Z", "ink")


@reg("button_sound_on")
def _bson():
    def g(s):
        speaker(s)
        s.stroke("M62 40 Q68 50 62 60", color="ink", w=6)
        s.stroke("M69 32 Q80 50 69 68", color="ink", w=6)
    return button(g)


@reg("button_sound_off")
def _bsoff():
    def g(s):
        speaker(s)
        s.line(62, 40, 78, 60, color="red", w=7)
        s.line(78, 40, 62, 60, color="red", w=7)
    return button(g)


@reg("button_close")
def _bc():
    return button(lambda s: ink(s, "M34 34 L66 66 M66 34 L34 66", 10), "coral")


@reg("button_restart")
def _br():
    def g(s):
        s.stroke("M68 44 A20 20 0 1 0 66 62", color="ink", w=9)
        s.path("M58 30 L76 36 L66 52 Z", "ink")
    return button(g)


@reg("button_sliders")
def _bs():
    def g(s):
        ink(s, "M28 34 H72 M28 50 H72 M28 66 H72", 6)
        s.circle(40, 34, 7, "coral")
        s.circle(61, 50, 7, "green")
        s.circle(46, 66, 7, "blue")
    return button(g)


@reg("button_back")
def _bb():
    return button(lambda s: ink(s, "M58 30 L38 50 L58 70", 10))


@reg("lock")
def _lock():
    s = Svg(80, 100)
    s.raw(f'<path d="M22 46 V32 A18 18 0 0 1 58 32 V46" fill="none" stroke="{OUTLINE}" stroke-width="18" stroke-linecap="round"/>')
    s.raw(f'<path d="M22 46 V32 A18 18 0 0 1 58 32 V46" fill="none" stroke="{base("metal")}" stroke-width="10" stroke-linecap="round"/>')
    s.rect(10, 44, 60, 48, 10, "brass", shades=[s_path(bottom_rr(10, 74, 60, 18, 10), shade("brass"))])
    s.fcircle(40, 62, 7, "ink")
    s.frect(37, 64, 6, 14, 2, "ink")
    return s


@reg("padlock_open")
def _padlock_open():
    s = Svg(80, 100)
    s.raw(f'<path d="M22 44 V22 A18 18 0 0 1 58 22 V26" fill="none" stroke="{OUTLINE}" stroke-width="18" stroke-linecap="round"/>')
    s.raw(f'<path d="M22 44 V22 A18 18 0 0 1 58 22 V26" fill="none" stroke="{base("metal")}" stroke-width="10" stroke-linecap="round"/>')
    s.rect(10, 44, 60, 48, 10, "brass", shades=[s_path(bottom_rr(10, 74, 60, 18, 10), shade("brass"))])
    s.fcircle(40, 62, 7, "ink")
    s.frect(37, 64, 6, 14, 2, "ink")
    return s


@reg("coin")
def _coin():
    s = Svg(80, 80)
    s.circle(40, 40, 35, "yellow", shades=[s_circle(44, 44, 27, shade("yellow")), s_circle(40, 40, 25, base("yellow"))])
    s.path(pd(star_pts(40, 41, 15, 7)), "brass", stroke=False)
    s.shine("M18 28 A25 25 0 0 1 34 14 L36 20 A20 20 0 0 0 24 30 Z")
    return s


@reg("gem")
def _gem():
    s = Svg(80, 80)
    s.path("M18 14 H62 L76 32 L40 72 L4 32 Z", "teal",
           shades=[s_path("M40 72 L76 32 H52 Z", shade("teal")), s_path("M18 14 L28 32 H4 Z", "#ffffff", 0.35),
                   s_path("M28 32 H52 L40 72 Z", "#ffffff", 0.18)])
    s.stroke("M4 32 H76 M18 14 L28 32 L40 14 L52 32 L62 14 M28 32 L40 72 L52 32", w=3)
    return s


@reg("level_frame")
def _level_frame():
    s = Svg(160, 180)
    s.rect(6, 6, 148, 168, 24, "cream", shades=[s_path(bottom_rr(6, 150, 148, 24, 24), shade("cream"))])
    s.frect(20, 20, 120, 110, 14, "peach")
    return s


@reg("level_frame_locked")
def _level_frame_locked():
    s = Svg(160, 180)
    s.rect(6, 6, 148, 168, 24, "stone", shades=[s_path(bottom_rr(6, 150, 148, 24, 24), shade("stone"))])
    s.frect(20, 20, 120, 110, 14, "#cfc6bb")
    return s


def write(root):
    d = os.path.join(root, "assets", "sprites", "shared")
    os.makedirs(d, exist_ok=True)
    for name, svg in SPRITES.items():
        with open(os.path.join(d, name + ".svg"), "w") as fh:
            fh.write(svg.text())
