"""Level 45: two strings of lights across a snowy window, to switch on and plug in (sprites in assets/sprites/level45).

The strings, switch boxes, plugs and cord pieces are drawn as for the fairy lights (level 23), in the
christmas colours."""

import importlib.util
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

_spec = importlib.util.spec_from_file_location("fairy_lights_parts", os.path.join(HERE, "fairy_lights.py"))
parts = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(parts)

LEVEL = {
    "index": 45, "key": "WindowLights", "title": "Window lights", "music": "christmas",
    "scene": "scenes/packs/christmas/level45.scene.json", "pack": "christmas",
    "mechanic": "lamps, cables",
    "design": (
        "**Picture.** A snowy evening outside a big window; two strings of lights hang dark across it, each "
        "with a switch box on the right and a cord down to a plug on the floor. A double socket sits on the "
        "wall under the sill and an extension strip lies on the floor.\n\n"
        "**Goal as the player reads it.** Plug both strings in and slide their switches on.\n\n"
        "**Options.** \"wall\": both plugs in the wall socket; \"strip\": both in the floor strip. Either way both "
        "switches are on; a plug let go away from a socket goes back."
    ),
}

STRINGS = [
    ("leaf", ["red", "butter", "green", "red", "butter", "green"], "red"),
    ("leaf", ["butter", "butter", "butter", "butter", "butter", "butter"], "leaf"),
]


def sockets(n):
    """A socket plate or strip with n sockets, seen from the front; plugs stand between its back and its lip."""
    w, h = 30 + n * 60, 50
    back, front = Svg(w, h), Svg(w, h)
    back.rect(3, 3, w - 6, h - 6, 12, "white", shades=[s_rect(6, h - 18, w - 12, 12, 6, shade("white"))])
    for i in range(n):
        cx = 45 + i * 60
        back.rect(cx - 22, 9, 44, 22, 6, "stone", sil=False)
        back.fcircle(cx - 8, 20, 3.5, "#4a3428")
        back.fcircle(cx + 8, 20, 3.5, "#4a3428")
    back.fcircle(w - 16, 14, 4, "red")
    front.rect(3, 24, w - 6, h - 27, 10, "white", shades=[s_rect(6, h - 18, w - 12, 12, 6, shade("white"))])
    return back, front


def background():
    s = room("cream", "walnut", floor_y=-3.3, pattern="stripes", accent="#f3e3c6")
    # the big window: night sky, falling snow, snowy roofs across the street
    x0, x1, y0, y1 = wx(-2.5), wx(2.1), wy(3.6), wy(-0.7)
    s.rect(x0 - 20, y0 - 20, x1 - x0 + 40, y1 - y0 + 40, 14, "white")
    s.frect(x0, y0, x1 - x0, y1 - y0, 6, "navy")
    rnd = random.Random(45)
    roof = y1 - 120
    s.fpath(f"M{x0} {roof} L{x0 + 90} {roof - 70} L{x0 + 190} {roof - 10} L{x0 + 260} {roof - 60} L{x0 + 360} {roof - 20} "
            f"L{x1} {roof - 80} V{y1} H{x0} Z", "#2e4770")
    s.fpath(f"M{x0} {roof} L{x0 + 90} {roof - 70} L{x0 + 190} {roof - 10} L{x0 + 260} {roof - 60} L{x0 + 360} {roof - 20} "
            f"L{x1} {roof - 80} V{roof - 56} L{x0 + 360} {roof + 4} L{x0 + 260} {roof - 36} L{x0 + 190} {roof + 14} "
            f"L{x0 + 90} {roof - 46} L{x0} {roof + 24} Z", "#fffdf8", 0.9)
    for k in range(4):
        wxk = x0 + 60 + k * 105
        s.frect(wxk, roof + 30, 22, 26, 3, "#f7cd5d", 0.8)
    for _ in range(46):
        s.fcircle(rnd.uniform(x0 + 10, x1 - 10), rnd.uniform(y0 + 10, roof - 20), rnd.uniform(2.5, 5.5), "#fffdf8", rnd.uniform(0.55, 0.95))
    s.fcircle(x1 - 90, y0 + 70, 30, "#fff3c4")
    # mullions, and the sill with its snow-white ledge
    s.frect((x0 + x1) / 2 - 7, y0, 14, y1 - y0, 0, "white")
    s.frect(x0, (y0 + y1) / 2 - 7, x1 - x0, 14, 0, "white")
    s.rect(x0 - 50, y1 + 16, x1 - x0 + 100, 30, 8, "white", shades=[s_rect(x0 - 46, y1 + 34, x1 - x0 + 92, 10, 4, shade("white"))])
    # a wreath on the wall and a small tree, for wide windows
    cx, cy = wx(-5.2), wy(2.2)
    s.circle(cx, cy, 110, "leaf", shades=[f'<circle cx="{cx}" cy="{cy}" r="60" fill="#fff4e0"/>'])
    s.raw(f'<circle cx="{cx}" cy="{cy}" r="60" fill="none" stroke="#4a3428" stroke-width="4"/>')
    for a in range(0, 360, 45):
        import math
        s.fcircle(cx + math.cos(math.radians(a)) * 85, cy + math.sin(math.radians(a)) * 85, 11, "red")
    s.path(f"M{cx - 30} {cy + 100} L{cx} {cy + 80} L{cx + 30} {cy + 100} L{cx + 14} {cy + 130} L{cx} {cy + 100} L{cx - 14} {cy + 130} Z", "red")
    tx, base = wx(5.0), wy(-3.1)
    s.rect(tx - 30, base - 40, 60, 50, 6, "brown")
    for w, top, h in ((330, -0.3, 280), (270, 1.0, 250), (200, 2.2, 220)):
        ty = wy(top)
        s.poly([(tx, ty - 40), (tx + w / 2, ty + h), (tx - w / 2, ty + h)], "leaf",
               shades=[f'<path d="M{tx} {ty - 40} L{tx + w / 2} {ty + h} L{tx + 10} {ty + h} Z" fill="{shade("leaf")}"/>'])
    sy = wy(2.75)
    s.path(f"M{tx} {sy - 36} L{tx + 11} {sy - 10} L{tx + 38} {sy - 8} L{tx + 17} {sy + 9} L{tx + 24} {sy + 36} "
           f"L{tx} {sy + 20} L{tx - 24} {sy + 36} L{tx - 17} {sy + 9} L{tx - 38} {sy - 8} L{tx - 11} {sy - 10} Z", "brass")
    for bx, by, c in ((-60, 0.3, "red"), (50, -0.9, "brass"), (-20, 1.5, "red"), (80, 0.1, "white"), (-100, -1.6, "brass")):
        s.circle(tx + bx, wy(by), 14, c)
    return s


def main():
    wall_back, wall_front = sockets(2)
    strip_back, strip_front = sockets(3)
    sprites = {"background": background(), "knob": parts.knob(), "cord": parts.cord(), "joint": parts.joint(),
               "wall_socket_back": wall_back, "wall_socket_front": wall_front,
               "strip_back": strip_back, "strip_front": strip_front}
    for i, (wire, bulbs, box) in enumerate(STRINGS, 1):
        sprites[f"string_{i}"] = parts.garland(wire, bulbs, False)
        sprites[f"string_{i}_lit"] = parts.garland(wire, bulbs, True)
        sprites[f"box_{i}"] = parts.switch_box(box)
        sprites[f"plug_{i}"] = parts.plug(box)
    write_sprites(45, sprites)


if __name__ == "__main__":
    main()
