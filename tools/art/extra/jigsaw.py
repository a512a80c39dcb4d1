"""Level 33: a photo cut into four pieces, each placed in its frame and then turned upright (sprites in assets/sprites/level33)."""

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
    "index": 33, "key": "Jigsaw", "title": "Photo jigsaw", "music": "puzzle",
    "scene": "scenes/packs/puzzle/level33.scene.json", "pack": "puzzle",
    "mechanic": "place then turn (Pials)",
    "design": (
        "**Picture.** A wooden table seen from above: an empty photo frame with four marked squares, four "
        "pieces of a holiday photo (a balloon over a lake and mountains) lying about, turned every which way, "
        "a mug of tea and a pair of glasses.\n\n"
        "**Goal as the player reads it.** Put the photo back together in the frame.\n\n"
        "**Options.** One: each piece is dropped into its square and then swiped upright; it clicks when it "
        "stands right, and only then can the next piece be taken."
    ),
}

PIECE = 160          # px per piece; the photo (264 px drawn, with its white border) is scaled to two pieces
BORDER = 12
NAMES = ["sky_left", "sky_right", "lake_left", "lake_right"]


def photo():
    """The holiday photo, 264 px square, white border included."""
    s = Svg(264, 264)
    s.frect(0, 0, 264, 264, 0, "white")
    x0, x1 = BORDER, 264 - BORDER
    s.raw(f'<g transform="translate({BORDER} {BORDER})">')
    w = x1 - x0
    s.frect(0, 0, w, w, 0, "sky")
    s.fcircle(196, 46, 22, "#fff3c4")
    s.fcircle(196, 46, 15, "yellow")
    for cx, cy in ((150, 30), (176, 86)):
        s.fellipse(cx, cy, 22, 8, "#ffffff", 0.8)
    s.fpath(f"M0 150 L46 84 L84 128 L128 62 L178 132 L206 104 L{w} 150 Z", "lilac")
    s.fpath(f"M128 62 L146 88 L134 86 L124 96 L112 84 Z", "white")
    s.fpath(f"M46 84 L58 100 L48 98 L40 104 L34 100 Z", "white")
    s.fpath(f"M0 150 L46 84 L60 104 L30 150 Z", shade("lilac"))
    s.fpath(f"M128 62 L178 132 L160 150 L140 150 Z", shade("lilac"))
    s.frect(0, 144, w, 20, 0, "leaf")
    for x in range(6, w, 22):
        s.fpath(f"M{x} 152 L{x + 8} 128 L{x + 16} 152 Z", "#538a4a")
    s.frect(0, 160, w, w - 160, 0, "teal")
    for y, off in ((176, 0), (198, 18), (220, 6)):
        s.stroke(" ".join(f"M{x + off} {y} h22" for x in range(4, w, 46)), "#ffffff", 4, 0.6)
    # a little rowing boat on the lake
    s.path("M150 206 L206 206 L196 220 L160 220 Z", "coral")
    s.line(178, 206, 196, 190, "walnut", 4)
    # the balloon over the left mountains
    s.ellipse(66, 50, 30, 34, "red", shades=[f'<path d="M66 16 A30 34 0 0 1 66 84 Q82 50 66 16 Z" fill="{shade("red")}"/>'])
    s.stroke("M66 16 Q48 50 66 84 M66 16 Q84 50 66 84", "yellow", 5)
    s.line(52, 80, 60, 96, "walnut", 2)
    s.line(80, 80, 72, 96, "walnut", 2)
    s.rect(58, 94, 16, 12, 3, "oak")
    s.raw("</g>")
    return s


def piece(q):
    qx, qy = (q % 2) * PIECE, (q // 2) * PIECE
    k = 2 * PIECE / 264
    s = Svg(PIECE, PIECE)
    s.raw(f'<g transform="translate({-qx} {-qy}) scale({k:.4f})">{photo().inner()}</g>')
    s.shine(f"M2 2 H{PIECE * 0.4} L2 {PIECE * 0.4} Z", 0.22)
    s.raw(f'<rect x="1.5" y="1.5" width="{PIECE - 3}" height="{PIECE - 3}" rx="3" fill="none" stroke="#4a3428" stroke-width="3"/>')
    return s


def background():
    s = Svg(1600, 1000)
    # the table top, planks running across
    s.frect(0, 0, 1600, 1000, 0, "oak")
    for i, y in enumerate(range(0, 1000, 125)):
        s.frect(0, y + 121, 1600, 4, 0, shade("oak"))
        s.raw(f'<line x1="{-200 + (i % 2) * 340}" y1="{y + 62}" x2="1800" y2="{y + 62}" stroke="{shade("oak")}" '
              f'stroke-width="125" stroke-dasharray="4 676"/>')
        s.stroke(f"M{300 + i * 90} {y + 40} q60 -12 120 0 q60 12 120 0", shade("oak"), 3, 0.5)
    # the frame, its mat and the four squares
    cx, cy, half = 800, 500 - 150, 178
    s.frect(cx - half - 14, cy - half - 8, 2 * half + 36, 2 * half + 36, 18, "#3a2418", 0.18)
    s.rect(cx - half - 24, cy - half - 24, 2 * half + 48, 2 * half + 48, 16, "walnut",
           shades=[s_rect(cx - half - 20, cy + half + 4, 2 * half + 40, 16, 8, shade("walnut"))])
    s.frect(cx - half - 6, cy - half - 6, 2 * half + 12, 2 * half + 12, 6, "cream")
    p = PIECE
    s.raw(f'<rect x="{cx - p}" y="{cy - p}" width="{2 * p}" height="{2 * p}" fill="{shade("cream")}" stroke="#c9a77f" '
          f'stroke-width="3" stroke-dasharray="10 8"/>')
    s.stroke(f"M{cx} {cy - p} V{cy + p} M{cx - p} {cy} H{cx + p}", "#c9a77f", 3, dash="10 8")
    # a mug of tea at the top right and reading glasses at the left, outside the pieces' reach
    mx, my = 1235, 230
    s.fcircle(mx + 8, my + 10, 66, "#3a2418", 0.16)
    s.rect(mx + 46, my - 16, 48, 32, 14, "white")
    s.circle(mx, my, 62, "teal", shades=[f'<path d="M{mx} {my + 62} A62 62 0 0 0 {mx + 62} {my} L{mx + 40} {my} A40 40 0 0 1 {mx} {my + 40} Z" fill="{shade("teal")}"/>'])
    s.circle(mx, my, 44, "brown")
    s.fellipse(mx - 14, my - 14, 16, 8, "#ffffff", 0.3)
    gx, gy = 200, 230
    for dx in (0, 110):
        s.circle(gx + dx, gy, 42, "glass")
        s.shine(f"M{gx + dx - 24} {gy - 14} q12 -18 30 -16", 0.5)
    s.stroke(f"M{gx + 40} {gy - 6} q15 -12 30 0", "ink", 6)
    s.stroke(f"M{gx - 40} {gy - 8} L{gx - 120} {gy - 40} M{gx + 150} {gy - 8} L{gx + 230} {gy - 40}", "ink", 6)
    # a pencil and a notebook for the wide view
    s.rect(60, 640, 260, 320, 12, "coral", shades=[s_rect(270, 644, 46, 312, 8, shade("coral"))])
    s.frect(84, 700, 200, 8, 0, "white", 0.6)
    s.frect(84, 740, 160, 8, 0, "white", 0.6)
    s.rect(1300, 700, 36, 230, 6, "yellow")
    s.path("M1300 930 L1318 976 L1336 930 Z", "wood")
    # light from the top left
    s.fpath("M0 0 L700 0 L300 1000 L0 1000 Z", "#ffffff", 0.1)
    return s


def main():
    sprites = {"background": background()}
    for q, name in enumerate(NAMES):
        sprites["piece_" + name] = piece(q)
    write_sprites(33, sprites)


if __name__ == "__main__":
    main()
