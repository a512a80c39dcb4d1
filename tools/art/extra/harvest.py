"""Level 40: a harvest of apples, pears and peppers sorted into three wooden crates (sprites in
assets/sprites/level40, scene assets/scenes/packs/autumn/level40.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_rect, shade  # noqa: E402

INDEX = 40
LEVEL = {
    "index": INDEX, "key": "Harvest", "title": "Harvest", "music": "autumn",
    "scene": "scenes/packs/autumn/level40.scene.json", "pack": "autumn",
    "mechanic": "sorting by items (collections that must hold exactly one group)",
    "design": (
        "**Picture.** Three empty wooden crates on the grass of an orchard in autumn, a ladder against an apple "
        "tree behind. In front of them lies the day's harvest: apples, pears and peppers, each in red, yellow "
        "and green.\n\n"
        "**Goal as the player reads it.** Sort the harvest into the crates, three to a crate.\n\n"
        "**Options.** \"kind\": apples, pears and peppers each in a crate of their own; \"colour\": one colour "
        "to a crate, an apple, a pear and a pepper together."
    ),
}

KINDS = ["apple", "pear", "pepper"]
COLOURS = ["red", "yellow", "leaf"]
CRATES = [-1.8, 0.0, 1.8]
CRATE_Y = -0.2                    # where a crate's fruit sits (the collection's place)
CANVAS_W, CANVAS_H = 150, 110
K = 1.15                          # fruit drawn small and scaled up
# Every fruit is drawn at its own spot of a crate-wide canvas, so any three of a crate fan out: a kind keeps
# apart its colours and a colour its kinds.
SPOTS = [(34, -4), (75, 4), (116, -2)]


def spot(kind, colour):
    return SPOTS[(KINDS.index(kind) + COLOURS.index(colour)) % 3]


# where each fruit lies at the start (what the player sees, not the canvas centre)
START = {
    ("apple", "red"): (-2.1, -2.3), ("pear", "leaf"): (-1.1, -2.45), ("pepper", "yellow"): (0.0, -2.25),
    ("apple", "leaf"): (1.05, -2.5), ("pear", "red"): (2.1, -2.3), ("pepper", "red"): (-1.6, -3.7),
    ("apple", "yellow"): (-0.55, -3.85), ("pear", "yellow"): (0.6, -3.7), ("pepper", "leaf"): (1.7, -3.85),
}


def apple(s, x, b, colour):
    s.shadow(x + 4, b, 26, 5)
    s.path(f"M{x} {b - 50} Q{x - 12} {b - 58} {x - 24} {b - 48} Q{x - 36} {b - 30} {x - 24} {b - 8} Q{x - 12} {b + 2} {x} {b - 6} "
           f"Q{x + 12} {b + 2} {x + 24} {b - 8} Q{x + 36} {b - 30} {x + 24} {b - 48} Q{x + 12} {b - 58} {x} {b - 50} Z", colour,
           shades=[s_circle(x + 16, b - 22, 14, shade(colour), 0.9)])
    s.stroke(f"M{x} {b - 50} Q{x + 2} {b - 60} {x + 6} {b - 66}", "brown", 5)
    s.path(f"M{x + 4} {b - 60} Q{x + 18} {b - 72} {x + 26} {b - 62} Q{x + 16} {b - 54} {x + 4} {b - 60} Z", "lime", sw=2.5)
    s.shine(f"M{x - 20} {b - 34} Q{x - 20} {b - 46} {x - 10} {b - 48} L{x - 10} {b - 42} Q{x - 15} {b - 40} {x - 15} {b - 32} Z", 0.5)


def pear(s, x, b, colour):
    s.shadow(x + 4, b, 24, 5)
    s.path(f"M{x} {b - 70} Q{x - 10} {b - 70} {x - 12} {b - 52} Q{x - 14} {b - 40} {x - 24} {b - 28} Q{x - 32} {b - 8} {x - 16} {b - 2} "
           f"Q{x} {b + 2} {x + 16} {b - 2} Q{x + 32} {b - 8} {x + 24} {b - 28} Q{x + 14} {b - 40} {x + 12} {b - 52} Q{x + 10} {b - 70} {x} {b - 70} Z",
           colour, shades=[s_circle(x + 14, b - 16, 12, shade(colour), 0.9)])
    s.stroke(f"M{x} {b - 70} Q{x - 2} {b - 78} {x - 6} {b - 84}", "brown", 5)
    s.shine(f"M{x - 8} {b - 56} Q{x - 10} {b - 44} {x - 18} {b - 32} L{x - 12} {b - 30} Q{x - 4} {b - 42} {x - 3} {b - 54} Z", 0.45)


def pepper(s, x, b, colour):
    s.shadow(x + 4, b, 26, 5)
    s.rect(x - 6, b - 74, 12, 16, 4, "leaf")
    s.path(f"M{x - 26} {b - 56} Q{x} {b - 66} {x + 26} {b - 56} Q{x + 34} {b - 30} {x + 20} {b - 6} Q{x + 10} {b + 2} {x} {b - 8} "
           f"Q{x - 10} {b + 2} {x - 20} {b - 6} Q{x - 34} {b - 30} {x - 26} {b - 56} Z", colour,
           shades=[s_rect(x + 8, b - 52, 14, 42, 7, shade(colour), 0.9)])
    s.stroke(f"M{x} {b - 58} V{b - 14}", shade(colour), 3)
    s.path(f"M{x - 14} {b - 60} Q{x} {b - 52} {x + 14} {b - 60} Q{x} {b - 68} {x - 14} {b - 60} Z", "leaf", sw=2.5)


def fruit(kind, colour):
    s = Svg(CANVAS_W, CANVAS_H)
    x, dy = spot(kind, colour)
    {"apple": apple, "pear": pear, "pepper": pepper}[kind](s, x, CANVAS_H - 10 + dy, colour)
    return s


def crate_back():
    w, h = 170, 130
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 8, "oak", shades=[s_rect(8, h - 30, w - 16, 22, 6, shade("oak"))])
    for y in (36, 72):
        s.frect(8, y, w - 16, 6, 0, shade("oak"))
    s.frect(14, 12, w - 28, 20, 6, "#3a2418", 0.25)
    return s


def crate_front():
    w, h = 176, 70
    s = Svg(w, h)
    s.shadow(w / 2, h - 4, w / 2 - 6, 6)
    s.rect(2, 4, w - 4, h - 12, 8, "wood", shades=[s_rect(6, h - 26, w - 12, 16, 6, shade("wood"))])
    s.frect(2, 30, w - 4, 5, 0, shade("wood"))
    for x in (14, w - 26):
        s.fcircle(x + 6, 18, 4, "walnut")
        s.fcircle(x + 6, 46, 4, "walnut")
    s.rect(w / 2 - 24, 12, 48, 16, 6, "walnut")
    return s


def background():
    s = Svg(1600, 1000)
    ground = wy(-0.75)
    s.frect(0, 0, 1600, ground, 0, "butter")
    s.fcircle(wx(-4.5), wy(3.8), 70, "#fff3c4")
    # rolling hills and the orchard
    s.fpath(f"M0 {wy(0.9)} Q400 {wy(1.9)} 800 {wy(1.1)} Q1200 {wy(2.0)} 1600 {wy(1.0)} V{ground} H0 Z", "lime", 0.8)
    for x, c in ((-6.3, "orange"), (-3.4, "red"), (2.6, "orange"), (5.4, "terracotta")):
        tx, ty = wx(x), wy(0.7)
        s.rect(tx - 14, ty - 40, 28, 180, 6, "walnut")
        s.circle(tx, ty - 110, 120, c, shades=[s_circle(tx + 30, ty - 80, 80, shade(c), 0.8)])
        for dx, dy in ((-50, -140), (30, -160), (60, -90), (-20, -70)):
            s.fcircle(tx + dx, ty + dy, 10, "red")
    # the apple tree behind the crates with a ladder against it
    tx, ty = wx(0.6), wy(1.4)
    s.rect(tx - 26, ty, 52, ground - ty, 8, "walnut", shades=[s_rect(tx + 6, ty + 4, 16, ground - ty - 8, 6, shade("walnut"))])
    s.circle(tx, ty - 120, 210, "leaf", shades=[s_circle(tx + 60, ty - 70, 140, shade("leaf"))])
    for dx, dy in ((-120, -180), (-40, -240), (80, -200), (140, -110), (-150, -60), (20, -100), (100, -30)):
        s.circle(tx + dx, ty + dy, 16, "red", sw=3)
    lx = wx(-1.6)
    for x in (lx, lx + 90):
        s.line(x, ground + 10, x + 120, wy(2.6), "#4a3428", 14)
        s.line(x, ground + 10, x + 120, wy(2.6), "wood", 8)
    for k in range(1, 7):
        t = k / 7
        y = ground + 10 + (wy(2.6) - ground - 10) * t
        s.line(lx + 120 * t, y, lx + 90 + 120 * t, y, "wood", 8)
    # grass with fallen leaves
    s.frect(0, ground, 1600, 1000 - ground, 0, "green")
    for j, y in enumerate(range(int(ground) + 30, 1000, 60)):
        s.raw(f'<line x1="{30 if j % 2 else 0}" y1="{y}" x2="1640" y2="{y}" stroke="{shade("green")}" stroke-width="9" '
              f'stroke-linecap="round" stroke-dasharray="0 70"/>')
    for x, y, c in ((-6.0, -1.4, "orange"), (-4.8, -3.6, "red"), (-3.3, -2.2, "yellow"), (3.4, -1.8, "orange"),
                    (4.9, -3.4, "terracotta"), (6.2, -2.1, "yellow"), (-2.4, -4.3, "orange"), (2.5, -4.3, "red")):
        s.fellipse(wx(x), wy(y), 16, 8, c)
    return s


def main():
    sprites = {"background": background(), "crate_back": crate_back(), "crate_front": crate_front()}
    for k in KINDS:
        for c in COLOURS:
            sprites[f"{k}_{c}"] = fruit(k, c).scaled(K)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def name(kind, colour):
    return kind.capitalize() + {"red": "Red", "yellow": "Yellow", "leaf": "Green"}[colour]


def write_scene():
    crates = [f"Level/Crates/Crate{p}:CorrectPositionCollection" for p in range(3)]
    items = [(k, c) for k in KINDS for c in COLOURS]
    objects = [f"Level/Objects/{name(k, c)}" for k, c in items]

    def option(key, groups):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCorrectSortByItems", "uniqueWinKey": key, "winDelay": 0.6,
            "correctPositionCollections": crates,
            "objectCollections": [{"objects": [f"Level/Objects/{name(k, c)}" for k, c in g]} for g in groups]}]}

    by_kind = [[(k, c) for c in COLOURS] for k in KINDS]
    by_colour = [[(k, c) for k in KINDS] for c in COLOURS]
    pickups = []
    for k, c in items:
        sx, sy = spot(k, c)
        vx, vy = START[(k, c)]
        # the canvas centre, so that the fruit itself lies where START says
        pivot = (round(vx - K * (sx - CANVAS_W / 2) / 100, 3), round(vy + 0.2, 3))
        pickups.append(kit.pickup(name(k, c), pivot, kit.spr(INDEX, f"{k}_{c}"), crates,
                                  hardCorrectPosSortIndex=-30))
    children = [
        kit.group("Options", [option("kind", by_kind), option("colour", by_colour)]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.group("CrateBacks", [kit.visual(f"Back{p}", (x, CRATE_Y - 0.18), kit.spr(INDEX, "crate_back"), -60)
                                 for p, x in enumerate(CRATES)]),
        kit.group("CrateFronts", [kit.visual(f"Front{p}", (x, CRATE_Y - 0.58), kit.spr(INDEX, "crate_front"), -20)
                                  for p, x in enumerate(CRATES)]),
        {"name": "Crates", "children": [
            {"name": f"Crate{p}", "position": [x, CRATE_Y],
             "components": [{"type": "CorrectPositionCollection", "threshold": 0.95}]} for p, x in enumerate(CRATES)]},
        kit.group("Objects", pickups),
    ]
    kit.level_scene(LEVEL, __file__, "apples, pears and peppers in three colours sorted into three crates, by kind or "
                    "by colour.", "#FBE7A6", objects, ["Level/Options/Kind", "Level/Options/Colour"], children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
