#!/usr/bin/env python3
"""Writes every PutAway sprite, assets/levels/DESIGN.md and (with --previews) level previews.

Positions come from the level scene files (assets/scenes/levels), which are written by hand; the level
descriptions in levels/ give the sprites, the notes and the order of things.

    python3 tools/art/make.py                 # sprites + DESIGN.md
    python3 tools/art/make.py --previews DIR  # also start/solved previews as PNG in DIR
    python3 tools/art/make.py --sheets        # also tools/art/previews/levelNN.png contact sheets
    python3 tools/art/make.py --only 3        # just one level

Previews need rsvg-convert (librsvg2-bin) and, for sheets, ImageMagick.
"""

import importlib
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
sys.path.insert(0, HERE)

sys.path.insert(0, os.path.join(ROOT, "tools", "levels"))

import design  # noqa: E402
import packs  # noqa: E402
import registry  # noqa: E402
import scenes  # noqa: E402
import shared  # noqa: E402
from level import check_play_area  # noqa: E402
from svgkit import f  # noqa: E402

LEVELS = [
    "l01_breakfast", "l02_toybox", "l03_bookshelf", "l04_pictures", "l05_plants", "l06_tools",
    "l07_cutlery", "l08_wardrobe", "l09_desk", "l10_shoes", "l11_bathroom", "l12_laundry",
    "l13_spices", "l14_pencils", "l15_fridge", "l16_records", "l17_suitcase",
]


def load_levels(only=None):
    out = []
    for i, mod in enumerate(LEVELS, 1):
        if only and i not in only:
            continue
        path = os.path.join(HERE, "levels", mod + ".py")
        if not os.path.exists(path):
            continue
        m = importlib.import_module("levels." + mod)
        L = m.build()
        scenes.take_positions(L)
        out.append(L)
    return out


def compose(L, solved, x0=-4.0, x1=4.0):
    """SVG of the level's start (or solved) picture, world x0..x1, y -5..5, 100 px per unit."""
    W = int((x1 - x0) * 100)
    items = []
    for d in L.decos:
        items.append((d["order"], 0, d["sprite"], d["x"], d["y"], d["rot"]))
    for p in L.places:
        if p["marker"] and (p["show"] or solved):
            items.append((p["order"], 1, p["marker"], p["x"], p["y"], p["rot"]))
    for i, o in enumerate(L.objs):
        if solved:
            if o["solved"] is not None:
                x, y, r = o["solved"]
            elif o["places"]:
                p = L.place_pos(o["places"][0])
                x, y, r = p["x"], p["y"], p["rot"]
            else:
                x, y, r = o["x"], o["y"], o["rot"]
            spr = o["solved_sprite"] or o["sprite"]
            order = o["order"] if o["order"] is not None else i
        else:
            x, y, r, spr, order = o["x"], o["y"], o["rot"], o["sprite"], getattr(L, "layer_start", 0) + i
        items.append((order, 2 + i * 0.001, spr, x, y, r))
    items.sort(key=lambda t: (t[0], t[1]))
    body = []
    for _, _, spr, x, y, r in items:
        s = L._svg(spr)
        cx, cy = (x - x0) * 100, (5 - y) * 100
        nest = (f'<svg x="{f(cx - s.w / 2)}" y="{f(cy - s.h / 2)}" width="{s.w}" height="{s.h}" '
                f'viewBox="0 0 {s.w} {s.h}" overflow="visible">{s.inner()}</svg>')
        if r:
            nest = f'<g transform="rotate({f(-r)} {f(cx)} {f(cy)})">{nest}</g>'
        body.append(nest)
    # portrait frame (540x960 window shows x -2.8..2.8) and the play area
    def bx(xa, ya, xb, yb, col, dash):
        return (f'<rect x="{f((xa - x0) * 100)}" y="{f((5 - yb) * 100)}" width="{f((xb - xa) * 100)}" '
                f'height="{f((yb - ya) * 100)}" fill="none" stroke="{col}" stroke-width="4" stroke-dasharray="{dash}"/>')
    body.append(bx(-2.8, -5, 2.8, 5, "#222222", "18 10"))
    body.append(bx(-2.6, -4.6, 2.6, 4.0, "#2a7fff", "8 8"))
    body.append(f'<rect x="{f((-2.8 - x0) * 100)}" y="0" width="560" height="100" fill="#000000" fill-opacity="0.18"/>')
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="1000" viewBox="0 0 {W} 1000">'
            f'<rect width="{W}" height="1000" fill="#777777"/>' + "".join(body) + "</svg>")


def render(svg_text, png, scale=0.5):
    tmp = png[:-4] + ".svg"
    with open(tmp, "w") as fh:
        fh.write(svg_text)
    subprocess.run(["rsvg-convert", "-z", str(scale), "-o", png, tmp], check=True)
    os.remove(tmp)


def main():
    args = sys.argv[1:]
    only = None
    if "--only" in args:
        only = {int(a) for a in args[args.index("--only") + 1].split(",")}
    levels = load_levels(only)
    shared.write(ROOT)
    packs.write(ROOT)
    for L in levels:
        L.write_sprites(ROOT)
        for msg in check_play_area(L):
            print(f"level {L.index}: outside the play area: {msg}")
        big = [(n, s.count()) for n, s in L.sprites.items() if s.count() > 60 and not n.startswith("background")]
        for n, c in big:
            print(f"level {L.index}: {n} has {c} elements")
    if not only:
        extra = registry.modules()
        for _, module in extra:
            module.main()
        design.write(ROOT, load_levels(), [level for level, _ in extra])
    prev = None
    if "--previews" in args:
        prev = args[args.index("--previews") + 1]
    if "--sheets" in args:
        prev = prev or "/tmp/putaway_previews"
    if prev:
        os.makedirs(prev, exist_ok=True)
        for L in levels:
            a = os.path.join(prev, f"{L.dir}_start.png")
            b = os.path.join(prev, f"{L.dir}_solved.png")
            render(compose(L, False), a)
            render(compose(L, True), b)
            if "--sheets" in args:
                out = os.path.join(HERE, "previews", f"{L.dir}.png")
                os.makedirs(os.path.dirname(out), exist_ok=True)
                subprocess.run(["montage", a, b, "-tile", "2x1", "-geometry", "+6+0", "-background", "#333333",
                                "-colors", "96", out], check=True)
        print("previews in", prev)


if __name__ == "__main__":
    main()
