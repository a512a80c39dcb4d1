"""Level 28: a seaside promenade scrolled past a camera's frame until a postcard's sight is in it (sprites in assets/sprites/level28)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 28, "key": "Seaside", "title": "Seaside", "music": "summer",
    "scene": "scenes/packs/summer/level28.scene.json", "pack": "summer",
    "mechanic": "endless panorama with stops",
    "design": (
        "**Picture.** A sunny seafront seen through a camera's frame: beach huts, a lighthouse, a pier with a big "
        "wheel, sailing boats; the view scrolls round endlessly. Two postcards on the railing show the "
        "lighthouse and the big wheel.\n\n"
        "**Goal as the player reads it.** Swipe the view until one of the postcards' sights stands in the "
        "camera's frame.\n\n"
        "**Options.** \"lighthouse\" and \"wheel\": the view clicks to rest with that sight framed."
    ),
}

W = 1700          # px of one copy of the panorama (17 units: wider than the widest view)
H = 1000
HORIZON = 470     # px from the top
BEACH = 640
# sights, as px from the copy's left edge
LIGHTHOUSE = 350
WHEEL = 1250


def sea_and_sky(s):
    s.frect(0, 0, W, HORIZON, 0, "sky")
    for x, y, k in ((180, 120, 1.0), (700, 80, 1.3), (1100, 160, 0.9), (1500, 100, 1.1)):
        s.fellipse(x, y, 70 * k, 22 * k, "#ffffff", 0.85)
        s.fellipse(x + 40 * k, y - 14 * k, 44 * k, 20 * k, "#ffffff", 0.85)
    s.fcircle(900, 150, 46, "#fff3c4")
    s.fcircle(900, 150, 32, "yellow")
    s.frect(0, HORIZON, W, BEACH - HORIZON, 0, "teal")
    for y, off in ((500, 0), (540, 40), (590, 15)):
        s.raw(f'<line x1="{off}" y1="{y}" x2="{W}" y2="{y}" stroke="#ffffff" stroke-opacity="0.5" stroke-width="5" '
              f'stroke-linecap="round" stroke-dasharray="26 59"/>')
    s.frect(0, BEACH, W, H - BEACH, 0, "butter")
    s.fpath(f"M0 {BEACH} Q{W / 4} {BEACH - 14} {W / 2} {BEACH} T{W} {BEACH} V{BEACH + 20} H0 Z", "#ffffff", 0.6)
    for i in range(30):
        x = (i * 137) % W
        y = BEACH + 60 + (i * 53) % (H - BEACH - 80)
        s.fcircle(x, y, 3, shade("butter"))


def lighthouse(s, x):
    base = BEACH + 40
    s.path(f"M{x - 90} {base} Q{x - 60} {base - 90} {x} {base - 100} Q{x + 60} {base - 90} {x + 90} {base} Z", "stone")
    top = HORIZON - 240
    s.path(f"M{x - 46} {base - 90} L{x - 30} {top} L{x + 30} {top} L{x + 46} {base - 90} Z", "white",
           shades=[f'<path d="M{x + 8} {base - 90} L{x + 10} {top} L{x + 30} {top} L{x + 46} {base - 90} Z" fill="{shade("white")}"/>'])
    for k in range(3):
        y0 = top + 40 + k * 110
        y1 = y0 + 50
        w0 = 30 + (y0 - top) / (base - 90 - top) * 16
        w1 = 30 + (y1 - top) / (base - 90 - top) * 16
        s.fpath(f"M{x - w0} {y0} L{x + w0} {y0} L{x + w1} {y1} L{x - w1} {y1} Z", "red")
    s.rect(x - 40, top - 16, 80, 20, 4, "ink")
    s.rect(x - 26, top - 70, 52, 56, 6, "butter")
    s.fpath(f"M{x - 26} {top - 60} L{x - 240} {top - 120} L{x - 240} {top + 0} Z", "#fff3c4", 0.35)
    s.path(f"M{x - 38} {top - 68} L{x} {top - 110} L{x + 38} {top - 68} Z", "red")


def wheel(s, x):
    cy, r = HORIZON - 150, 190
    # the pier it stands on
    s.rect(x - 260, HORIZON + 30, 520, 26, 4, "wood")
    for px_ in range(int(x - 240), int(x + 260), 60):
        s.rect(px_, HORIZON + 56, 12, 70, 3, "walnut")
    s.path(f"M{x - 80} {HORIZON + 30} L{x} {cy} L{x + 80} {HORIZON + 30}", "metal", stroke=True)
    s.stroke(f"M{x - 80} {HORIZON + 30} L{x} {cy} L{x + 80} {HORIZON + 30}", "ink", 12)
    s.raw(f'<circle cx="{x}" cy="{cy}" r="{r}" fill="none" stroke="#4a3428" stroke-width="16"/>')
    s.raw(f'<circle cx="{x}" cy="{cy}" r="{r}" fill="none" stroke="#c9ced4" stroke-width="8"/>')
    for k in range(12):
        a = math.radians(k * 30)
        s.line(x, cy, x + r * math.cos(a), cy + r * math.sin(a), "metal", 5)
    colours = ["coral", "teal", "yellow", "blue", "pink", "lime"]
    for k in range(12):
        a = math.radians(k * 30 + 15)
        gx, gy = x + r * math.cos(a), cy + r * math.sin(a)
        s.rect(gx - 18, gy, 36, 30, 8, colours[k % 6])
    s.circle(x, cy, 24, "brass")
    # flags on the pier
    for fx in (x - 230, x + 230):
        s.line(fx, HORIZON + 30, fx, HORIZON - 60, "ink", 5)
        s.path(f"M{fx} {HORIZON - 60} l40 12 l-40 12 Z", "coral")


def huts(s, x0, n):
    colours = ["coral", "sky", "butter", "teal", "pink", "white"]
    for i in range(n):
        x = x0 + i * 92
        c = colours[i % len(colours)]
        y = BEACH + 10
        s.rect(x, y - 120, 80, 130, 4, c, shades=[s_rect(x + 56, y - 116, 20, 122, 2, shade(c))])
        s.path(f"M{x - 8} {y - 118} L{x + 40} {y - 166} L{x + 88} {y - 118} Z", "red" if i % 2 else "navy")
        s.rect(x + 24, y - 70, 32, 80, 3, "white" if c != "white" else "sky")


def boat(s, x, y, k, sail):
    s.path(f"M{x - 50 * k} {y} h{100 * k} l{-16 * k} {22 * k} h{-68 * k} Z", "white")
    s.line(x, y, x, y - 90 * k, "walnut", 4)
    s.path(f"M{x + 4} {y - 86 * k} L{x + 4} {y - 8} L{x + 56 * k} {y - 8} Z", sail)


def copy():
    s = Svg(W, H)
    sea_and_sky(s)
    # cliffs at the far end of the bay
    s.fpath(f"M560 {HORIZON} Q620 {HORIZON - 70} 700 {HORIZON - 60} Q760 {HORIZON - 90} 820 {HORIZON} Z", "green")
    boat(s, 760, HORIZON + 60, 1.0, "coral")
    boat(s, 1580, HORIZON + 90, 0.8, "yellow")
    boat(s, 40, HORIZON + 40, 0.7, "blue")
    lighthouse(s, LIGHTHOUSE)
    huts(s, 610, 6)
    wheel(s, WHEEL)
    # parasols and a sandcastle along the beach
    for x, c in ((150, "coral"), (980, "teal"), (1560, "pink")):
        s.line(x, BEACH + 150, x + 10, BEACH + 40, "ink", 5)
        s.path(f"M{x - 70} {BEACH + 60} Q{x + 5} {BEACH - 20} {x + 90} {BEACH + 40} Z", c)
    s.rect(1050, BEACH + 170, 90, 60, 4, "wood")
    s.rect(1070, BEACH + 130, 50, 44, 4, "wood")
    return s


def postcard(x, y, tilt, sight):
    """A postcard on the railing, drawn into the foreground: the sight on a small sky-and-sea card."""
    s = []
    w, h = 150, 110
    s.append(f'<g transform="rotate({tilt} {x + w / 2} {y + h / 2})">')
    c = Svg(w, h)
    c.rect(0, 0, w, h, 4, "white")
    c.frect(8, 8, w - 16, 56, 0, "sky")
    c.frect(8, 64, w - 16, 18, 0, "teal")
    c.frect(8, 82, w - 16, 20, 0, "butter")
    if sight == "lighthouse":
        c.fpath("M66 82 L70 24 L82 24 L86 82 Z", "white")
        c.frect(68, 40, 16, 9, 0, "red")
        c.frect(67, 60, 18, 9, 0, "red")
        c.fpath("M66 24 L76 12 L86 24 Z", "red")
    else:
        c.raw('<circle cx="76" cy="44" r="28" fill="none" stroke="#4a3428" stroke-width="5"/>')
        for k in range(6):
            a = math.radians(k * 60)
            c.line(76, 44, 76 + 28 * math.cos(a), 44 + 28 * math.sin(a), "grey", 2)
        c.frect(40, 72, 72, 6, 0, "wood")
    c.raw(f'<rect x="8" y="8" width="{w - 16}" height="{h - 24}" fill="none" stroke="#4a3428" stroke-width="2"/>')
    s.append(f'<g transform="translate({x} {y})">{c.inner()}</g>')
    s.append("</g>")
    return "".join(s)


def foreground():
    """The promenade railing and wall in front of the view, with the two postcards; 1600 px wide."""
    s = Svg(1600, 330)
    s.frect(0, 90, 1600, 240, 0, "stone")
    for x in range(0, 1600, 120):
        s.frect(x, 90, 4, 240, 0, shade("stone"))
    s.frect(0, 170, 1600, 4, 0, shade("stone"))
    s.frect(0, 250, 1600, 4, 0, shade("stone"))
    s.rect(-10, 70, 1620, 30, 8, "white", shades=[s_rect(-6, 88, 1612, 10, 4, shade("white"))])
    for x in range(40, 1600, 90):
        s.rect(x, 0, 14, 74, 5, "navy")
    s.rect(-10, -4, 1620, 20, 8, "navy")
    s.raw(postcard(590, 130, -5, "lighthouse"))
    s.raw(postcard(860, 132, 4, "wheel"))
    for x in (665, 935):
        s.fcircle(x, 136, 8, "red")
    return s


def viewfinder():
    """The camera's frame: four corner brackets and a centre mark, 440 x 560 px."""
    s = Svg(440, 560)
    L = 70
    for x, y, dx, dy in ((8, 8, 1, 1), (432, 8, -1, 1), (8, 552, 1, -1), (432, 552, -1, -1)):
        d = f"M{x} {y + dy * L} L{x} {y} L{x + dx * L} {y}"
        s.stroke(d, "#4a3428", 16)
        s.stroke(d, "#ffffff", 8)
    s.stroke("M206 280 H234 M220 266 V294", "#ffffff", 4, 0.8)
    s.fcircle(400, 44, 10, "red")
    return s


def main():
    write_sprites(28, {"panorama": copy(), "promenade": foreground(), "viewfinder": viewfinder()})


if __name__ == "__main__":
    main()
