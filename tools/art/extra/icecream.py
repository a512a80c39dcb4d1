"""Level 27: an ice-cream cart on the promenade, scoops added by tapping in time (sprites in assets/sprites/level27)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import wx, wy  # noqa: E402
from svgkit import OUTLINE, Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

CONE_X = 0.95
CART_TOP = -0.25
# flavour, colour name, shade tone, world y of the scoop's centre
SCOOPS = [("strawberry", "pink", "#d98aa3", 0.62), ("mint", "#a8dcc0", "#86c2a2", 1.02),
          ("vanilla", "cream", "#f0dcbc", 1.42), ("chocolate", "brown", "#70452d", 1.82)]
LEVEL = {
    "index": 27, "key": "IceCream", "title": "Ice cream", "music": "summer",
    "scene": "scenes/packs/summer/level27.scene.json", "pack": "summer",
    "mechanic": "timed taps",
    "design": (
        "**Picture.** An ice-cream cart on the seaside promenade under a striped awning: an empty waffle cone "
        "in its holder, a round lamp on a post and a big red button; the order card on the awning shows the cone "
        "wanted, strawberry, mint, vanilla and chocolate from the bottom. The sun over the sea smiles.\n\n"
        "**Goal as the player reads it.** Build the cone on the card: press the button while the lamp shines in "
        "the colour of the next scoop.\n\n"
        "**Options.** One: the card asks for one cone. A press while the lamp is dim makes the sun frown and the "
        "lamp start its beat again; the scoops already on the cone stay."
    ),
}


def scoop(colour, dark):
    s = Svg(96, 70)
    s.frect(10, 50, 76, 12, 6, "#3a2418", 0.15)
    s.path("M10 46 Q8 12 48 8 Q88 12 86 46 Q78 56 66 50 Q56 60 46 52 Q34 60 26 52 Q16 58 10 46 Z", colour,
           shades=[f'<path d="M60 14 Q86 20 86 46 Q78 56 66 50 Q74 34 60 14 Z" fill="{dark}"/>'])
    s.shine("M24 22 Q32 14 44 14 Q34 20 28 30 Z", 0.5)
    return s


def lamp():
    """The lamp's lens: white, tinted at run time with the colour of the next scoop."""
    s = Svg(90, 90)
    s.fcircle(45, 45, 42, "white", 0.55)
    s.circle(45, 45, 30, "white")
    s.fcircle(36, 36, 8, "#ffffff", 0.9)
    return s


def button():
    s = Svg(120, 96)
    s.frect(12, 70, 96, 18, 9, "#3a2418", 0.18)
    s.rect(8, 44, 104, 40, 14, "metal", shades=[s_rect(12, 66, 96, 14, 6, shade("metal"))])
    s.ellipse(60, 44, 46, 30, "red", shades=[f'<path d="M14 48 Q60 86 106 48 Q100 70 60 74 Q20 70 14 48 Z" fill="{shade("red")}"/>'])
    s.fellipse(46, 32, 16, 8, "#ffffff", 0.5)
    return s


def sun(happy):
    s = Svg(150, 150)
    c = 75
    for k in range(12):
        import math
        a = k * math.pi / 6
        s.fcircle(c + math.cos(a) * 62, c + math.sin(a) * 62, 9, "yellow")
    s.circle(c, c, 48, "yellow", shades=[f'<path d="M{c + 10} {c + 47} A48 48 0 0 0 {c + 47} {c + 10} A56 56 0 0 1 {c + 10} {c + 47} Z" fill="{shade("yellow")}"/>'])
    s.fcircle(c - 16, c - 8, 6, "ink")
    s.fcircle(c + 16, c - 8, 6, "ink")
    s.fcircle(c - 28, c + 10, 8, "coral", 0.6)
    s.fcircle(c + 28, c + 10, 8, "coral", 0.6)
    if happy:
        s.stroke(f"M{c - 18} {c + 14} Q{c} {c + 32} {c + 18} {c + 14}", OUTLINE, 5)
    else:
        s.stroke(f"M{c - 16} {c + 26} Q{c} {c + 12} {c + 16} {c + 26}", OUTLINE, 5)
        s.stroke(f"M{c - 26} {c - 22} L{c - 8} {c - 18}", OUTLINE, 4)
        s.stroke(f"M{c + 26} {c - 22} L{c + 8} {c - 18}", OUTLINE, 4)
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, wy(0.9), 0, "sky")
    s.fcircle(wx(-4.5), wy(3.6), 60, "white", 0.8)
    s.fcircle(wx(-4.0), wy(3.7), 48, "white", 0.8)
    s.fcircle(wx(4.6), wy(3.2), 54, "white", 0.8)
    # the sea with its far line and small waves
    s.frect(0, wy(0.9), 1600, wy(-0.9) - wy(0.9), 0, "teal")
    s.frect(0, wy(0.9), 1600, 10, 0, "#8fd0c6")
    for i, y in enumerate((0.55, 0.1, -0.4)):
        s.raw(f'<line x1="{40 + i * 60}" y1="{wy(y)}" x2="1640" y2="{wy(y)}" stroke="#8fd0c6" stroke-width="6" '
              f'stroke-linecap="round" stroke-dasharray="40 120"/>')
    s.path(f"M{wx(-3.9)} {wy(0.7)} L{wx(-3.3)} {wy(0.7)} L{wx(-3.5)} {wy(0.5)} L{wx(-3.75)} {wy(0.5)} Z", "white")
    s.path(f"M{wx(-3.6)} {wy(0.72)} L{wx(-3.6)} {wy(1.5)} L{wx(-3.25)} {wy(0.8)} Z", "coral")
    # the promenade: sand, then paving under the cart
    s.frect(0, wy(-0.9), 1600, 90, 0, "butter")
    s.frect(0, wy(-1.8), 1600, 1000 - wy(-1.8), 0, "stone")
    s.raw(f'<line x1="0" y1="{wy(-1.8) + 60}" x2="1600" y2="{wy(-1.8) + 60}" stroke="{shade("stone")}" stroke-width="6"/>')
    for j, y in enumerate(range(int(wy(-1.8)) + 60, 1000, 120)):
        s.raw(f'<line x1="{-60 if j % 2 else 0}" y1="{y + 60}" x2="1660" y2="{y + 60}" stroke="{shade("stone")}" '
              f'stroke-width="120" stroke-dasharray="5 155"/>')
        s.frect(0, y + 118, 1600, 5, 0, shade("stone"))
    # for wide windows: a beach umbrella on the sand and a bench on the promenade
    ux, uy = wx(-5.2), wy(-1.3)
    s.line(ux, uy, ux + 30, wy(1.9), OUTLINE, 10)
    s.line(ux, uy, ux + 30, wy(1.9), "white", 5)
    s.path(f"M{ux - 150} {wy(1.9) + 60} Q{ux + 30} {wy(1.9) - 110} {ux + 210} {wy(1.9) + 60} Z", "coral")
    for k in (-1, 1):
        s.fpath(f"M{ux + 30} {wy(1.9) - 25} Q{ux + 30 + k * 40} {wy(1.9) + 10} {ux + 30 + k * 60} {wy(1.9) + 58} L{ux + 30 + k * 120} {wy(1.9) + 58} "
                f"Q{ux + 30 + k * 80} {wy(1.9)} {ux + 30} {wy(1.9) - 25} Z", "white")
    s.stroke(f"M{ux - 150} {wy(1.9) + 60} Q{ux + 30} {wy(1.9) - 110} {ux + 210} {wy(1.9) + 60} Z", OUTLINE, 4)
    bx = wx(4.3)
    s.rect(bx, wy(-1.55), 260, 26, 6, "wood", shades=[s_rect(bx + 4, wy(-1.55) + 14, 252, 8, 3, shade("wood"))])
    s.rect(bx, wy(-1.1), 260, 22, 6, "wood")
    for x in (bx + 30, bx + 210):
        s.rect(x, wy(-1.55) + 20, 18, 70, 4, "ink")
    # the cart: awning on two poles, the body with its wheels
    x0, x1 = wx(-2.3), wx(2.3)
    for x in (x0 + 30, x1 - 30):
        s.rect(x - 8, wy(2.55), 16, wy(CART_TOP) - wy(2.55), 4, "white")
    aw_y = wy(3.0)
    s.path(f"M{x0 - 40} {aw_y + 70} L{x0} {aw_y} H{x1} L{x1 + 40} {aw_y + 70} Z", "white")
    for i in range(8):
        a = x0 - 40 + i * (x1 - x0 + 80) / 8
        b = a + (x1 - x0 + 80) / 16
        if i % 2 == 0:
            s.fpath(f"M{a} {aw_y + 70} L{a + 40 * (1 - i / 4)} {aw_y} H{b + 40 * (1 - i / 4) - 5} L{b} {aw_y + 70} Z", "teal")
    s.stroke(f"M{x0 - 40} {aw_y + 70} L{x0} {aw_y} H{x1} L{x1 + 40} {aw_y + 70} Z", OUTLINE, 4)
    for i in range(8):
        cx = x0 - 40 + (i + 0.5) * (x1 - x0 + 80) / 8
        s.path(f"M{cx - 50} {aw_y + 70} Q{cx} {aw_y + 118} {cx + 50} {aw_y + 70} Z", "teal" if i % 2 == 0 else "white")
    # body
    by0, by1 = wy(CART_TOP), wy(-2.9)
    s.frect(x0 + 20, by1 + 14, x1 - x0 - 40, 30, 15, "#3a2418", 0.2)
    s.rect(x0, by0, x1 - x0, by1 - by0, 18, "coral", shades=[s_rect(x0 + 10, by1 - 50, x1 - x0 - 20, 40, 12, shade("coral"))])
    s.rect(x0 - 14, by0 - 14, x1 - x0 + 28, 30, 10, "white", shades=[s_rect(x0 - 10, by0 + 4, x1 - x0 + 20, 8, 3, shade("white"))])
    s.frect(x0 + 30, by0 + 50, x1 - x0 - 60, 16, 8, "white", 0.7)
    for x in (x0 + 90, x1 - 90):
        s.circle(x, by1 + 6, 46, "ink")
        s.circle(x, by1 + 6, 18, "metal")
    # the order card pinned to the cart's front, under the cone
    ox, oy = wx(0.3), wy(-0.75)
    s.rect(ox, oy, 130, 170, 10, "cream", shades=[s_rect(ox + 6, oy + 150, 118, 14, 6, shade("cream"))])
    s.path(f"M{ox + 46} {oy + 110} L{ox + 65} {oy + 160} L{ox + 84} {oy + 110} Z", "wood")
    for i, (_, colour, dark, _) in enumerate(SCOOPS):
        s.circle(ox + 65, oy + 100 - i * 22, 20, colour, sw=3)
    s.fcircle(ox + 65, oy + 12, 7, "red")
    # the lamp's post and the cone holder on the counter
    lx = wx(-1.0)
    s.rect(lx - 8, wy(1.05), 16, wy(CART_TOP) - wy(1.05) - 10, 4, "metal")
    s.circle(lx, wy(1.25), 50, "ink")
    hx = wx(CONE_X)
    s.rect(hx - 44, wy(CART_TOP) - 40, 88, 32, 8, "metal", shades=[s_rect(hx - 40, wy(CART_TOP) - 22, 80, 10, 4, shade("metal"))])
    s.path(f"M{hx - 40} {wy(0.4)} L{hx} {wy(-0.45)} L{hx + 40} {wy(0.4)} Z", "wood",
           shades=[f'<path d="M{hx + 10} {wy(0.4)} L{hx + 40} {wy(0.4)} L{hx} {wy(-0.45)} Z" fill="{shade("wood")}"/>'])
    for k in range(3):
        s.line(hx - 30 + k * 22, wy(0.4), hx - 6 + k * 14, wy(-0.2), shade("wood"), 3)
    return s


def main():
    sprites = {"background": background(), "lamp": lamp(), "button": button(), "sun_happy": sun(True), "sun_sad": sun(False)}
    for name, colour, dark, _ in SCOOPS:
        sprites["scoop_" + name] = scoop(colour, dark)
    write_sprites(27, sprites)


if __name__ == "__main__":
    main()
