"""Level 20: a row of tarnished coins on a felt mat, polished with a rag (sprites in assets/sprites/level20)."""

import math
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

COIN = 84        # sprite size in px; the coin is 76 px across
LEVELS = 4       # dirt levels, 0 the cleanest
LEVEL = {
    "index": 20, "key": "Coins", "title": "Coin jar", "music": "evening",
    "scene": "scenes/extra/level20.scene.json", "lock": ("Rewarded", 0), "pack": None,
    "mechanic": "dirty coins and rag",
    "design": (
        "**Picture.** Five tarnished brass coins on a green felt mat, a polishing rag beside them and a note "
        "that shows a pattern of shiny and dark coins.\n\n"
        "**Goal as the player reads it.** Polish the coins with the rag.\n\n"
        "**Options.** \"main\": polish into the note's pattern (shiny, dark, shiny, dark, shiny); "
        "\"shiny\": polish every coin bright."
    ),
}
PATTERN = [0, 3, 0, 3, 0]   # the pattern on the note: shiny, dark, shiny, dark, shiny


def coin(level, size=COIN, seed=7):
    """A brass coin; each dirt level dulls it and adds more patches of green-brown tarnish."""
    s = Svg(size, size)
    c = size / 2
    r = size * 0.45
    metal = ["brass", "#d2ab58", "#b99a5a", "#9a8756"][level]
    s.circle(c, c, r, metal, shades=[s_circle(c + r * 0.12, c + r * 0.14, r * 0.82, shade("brass") if level == 0 else "#8c7a4c", 0.45)])
    s.stroke(f"M{c - r * 0.62} {c} A{r * 0.62} {r * 0.62} 0 1 0 {c + r * 0.62} {c} A{r * 0.62} {r * 0.62} 0 1 0 {c - r * 0.62} {c}",
             "#8a6a2c", 2.5, op=0.7)
    # a star stamped in the middle
    pts = []
    for k in range(10):
        a = -math.pi / 2 + k * math.pi / 5
        rr = r * (0.34 if k % 2 == 0 else 0.15)
        pts.append(f"{c + math.cos(a) * rr:.1f} {c + math.sin(a) * rr:.1f}")
    s.fpath("M" + " L".join(pts) + " Z", "#9c7a32", 0.8)
    rnd = random.Random(seed)
    for _ in range(level * 6):
        a, d = rnd.uniform(0, 2 * math.pi), rnd.uniform(0, r * 0.75)
        s.fcircle(c + math.cos(a) * d, c + math.sin(a) * d, rnd.uniform(4, 9 + level * 2), rnd.choice(["#5d6b45", "#4a5a3c", "#6b5a3a"]), 0.35 + 0.1 * level)
    if level == 0:
        s.shine(f"M{c - r * 0.55} {c - r * 0.2} A{r * 0.6} {r * 0.6} 0 0 1 {c - r * 0.1} {c - r * 0.62} L{c - r * 0.02} {c - r * 0.45} "
                f"A{r * 0.42} {r * 0.42} 0 0 0 {c - r * 0.38} {c - r * 0.08} Z", 0.7)
        s.fcircle(c + r * 0.5, c - r * 0.5, 4, "#ffffff", 0.9)
    return s


def rag(squash=0.0, tilt=0.0):
    """A folded polishing cloth; the wiping frames squash and tilt it a little."""
    w, h = 120, 90
    s = Svg(w, h)
    cx, cy = w / 2, h / 2
    k = 1 - squash
    s.raw(f'<g transform="rotate({tilt} {cx} {cy}) translate({cx} {cy}) scale({1 + squash / 2} {k}) translate({-cx} {-cy})">')
    s.path(f"M14 22 Q40 8 70 14 Q96 8 108 24 Q114 48 104 70 Q74 82 44 76 Q18 80 10 60 Q6 40 14 22 Z", "sky",
           shades=[s_rect(16, 52, 88, 20, 10, shade("sky"))])
    for y in (30, 44, 58):
        s.stroke(f"M22 {y} Q60 {y - 6} 100 {y}", "#ffffff", 3, op=0.7)
    s.stroke("M30 16 Q34 40 28 74", "#9bb3cc", 3, op=0.8)
    s.raw("</g>")
    return s


def background():
    s = room("mint", "walnut", floor_y=-4.6, pattern="stripes", accent="#cfe5d5")
    # the table top and its green felt mat
    top = wy(1.55)
    s.rect(0, top, 1600, 1000 - top, 0, "oak", shades=[s_rect(0, top, 1600, 22, 0, shade("oak"))], stroke=False)
    s.frect(0, top - 3, 1600, 6, 0, "#4a3428")
    x0, x1, y0, y1 = wx(-2.65), wx(2.65), wy(1.15), wy(-0.85)
    s.frect(x0 + 6, y0 + 10, x1 - x0, y1 - y0, 26, "#3a2418", 0.18)
    s.rect(x0, y0, x1 - x0, y1 - y0, 26, "#3f7d5a", shades=[s_rect(x0 + 12, y1 - 34, x1 - x0 - 24, 22, 12, "#356b4c")])
    s.stroke(f"M{x0 + 16} {y0 + 16} H{x1 - 16} V{y1 - 16} H{x0 + 16} Z", "#f2e2b0", 2.5, op=0.55, dash="10 8")
    # five round beds pressed into the felt, one under each coin
    for i in range(5):
        s.fcircle(wx(-2 + i), wy(0.15), 44, "#2f5f44", 0.5)
    # the coin jar on a shelf, with coins showing through the glass
    sx0, sy = wx(-2.7), wy(2.05)
    s.rect(sx0, sy, wx(-0.3) - sx0, 26, 6, "wood", shades=[s_rect(sx0 + 4, sy + 16, wx(-0.3) - sx0 - 8, 8, 4, shade("wood"))])
    jx, jy = wx(-1.55), wy(3.9)
    s.rect(jx - 78, jy + 36, 156, 176, 34, "glass", shades=[s_rect(jx + 30, jy + 50, 30, 150, 14, shade("glass"))])
    for k in range(14):
        row, col = divmod(k, 5)
        s.fellipse(jx - 52 + col * 26 + (row % 2) * 12, jy + 190 - row * 22, 15, 7, ["brass", "yellow", "#b99a5a"][k % 3], 0.95)
    s.rect(jx - 62, jy + 14, 124, 28, 8, "brass", shades=[s_rect(jx - 58, jy + 30, 116, 10, 4, shade("brass"))])
    s.shine(f"M{jx - 60} {jy + 70} Q{jx - 66} {jy + 130} {jx - 56} {jy + 190} L{jx - 46} {jy + 186} Q{jx - 54} {jy + 130} {jx - 48} {jy + 74} Z", 0.6)
    # the note pinned to the wall shows the pattern to polish
    nx, ny, nw, nh = wx(0.35), wy(3.85), 230, 150
    s.rect(nx, ny, nw, nh, 8, "cream", shades=[s_rect(nx + 6, ny + nh - 22, nw - 12, 16, 6, shade("cream"))])
    s.fcircle(nx + nw / 2, ny + 14, 9, "red")
    for i, level in enumerate(PATTERN):
        cx = nx + 30 + i * 42
        s.fcircle(cx, ny + 82, 17, ["#e2b857", "#d2ab58", "#b99a5a", "#7d7048"][level])
        s.raw(f'<circle cx="{cx}" cy="{ny + 82}" r="17" fill="none" stroke="#4a3428" stroke-width="3"/>')
        if level == 0:
            s.fcircle(cx - 5, ny + 76, 4, "#ffffff", 0.9)
    s.stroke(f"M{nx + 24} {ny + 122} H{nx + nw - 24}", "#c9b58a", 3)
    return s


def main():
    sprites = {"background": background(), "rag": rag(), "rag_a": rag(0.12, -6), "rag_b": rag(0.06, 5)}
    for level in range(LEVELS):
        sprites[f"coin_{level}"] = coin(level)
    write_sprites(20, sprites)


if __name__ == "__main__":
    main()
