"""Level 29: six drinks standing in a row in an open cool box, slid into order (sprites in
assets/sprites/level29, scene assets/scenes/packs/summer/level29.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402

INDEX = 29
LEVEL = {
    "index": INDEX, "key": "CoolBox", "title": "Cool box", "music": "summer",
    "scene": "scenes/packs/summer/level29.scene.json", "pack": "summer",
    "mechanic": "a row put in order (stack order, several accepted orders)",
    "design": (
        "**Picture.** An open teal cool box on a wooden deck under a striped awning, ice cubes along its rim. Six "
        "drinks stand in a jumbled row inside: cans and bottles in red, orange, yellow, green, blue and purple, "
        "each a different height.\n\n"
        "**Goal as the player reads it.** Slide the drinks into order.\n\n"
        "**Options.** \"colour\": the colours of the rainbow, red to purple, either way round; \"height\": "
        "shortest to tallest, either way round."
    ),
}

# colour, height (px), kind; listed in rainbow order, so the row's list index reads as the rainbow
DRINKS = [
    ("red", 135, "bottle"), ("orange", 90, "can"), ("yellow", 165, "bottle"),
    ("green", 105, "can"), ("blue", 150, "bottle"), ("purple", 120, "can"),
]
START_ORDER = [4, 0, 2, 5, 1, 3]   # blue, red, yellow, purple, orange, green
CANVAS_W, CANVAS_H = 58, 172
K = 1.3                            # every sprite here is drawn small and scaled up
SLOT_W = 0.78
ROW_X0 = -3 * SLOT_W
FLOOR_Y = -1.3                     # where the drinks stand inside the box
ROW_Y = FLOOR_Y + CANVAS_H * K / 200


def drink(colour, h, kind):
    s = Svg(CANVAS_W, CANVAS_H)
    w = CANVAS_W
    bottom = CANVAS_H - 4
    top = bottom - h
    s.shadow(w / 2, bottom, 24, 4)
    if kind == "can":
        s.rect(6, top + 8, w - 12, h - 8, 8, colour, shades=[s_rect(w - 20, top + 12, 10, h - 16, 4, shade(colour))])
        s.rect(10, top, w - 20, 12, 4, "metal", shades=[s_rect(12, top + 6, w - 24, 5, 2, shade("metal"))])
        s.frect(6, top + 22, w - 12, 8, 0, "white", 0.85)
        s.fcircle(w / 2, top + h * 0.58, 9, "white", 0.9)
        s.shine(f"M11 {top + 16} V{bottom - 8} H16 V{top + 16} Z", 0.45)
    else:
        neck = 16
        s.rect(w / 2 - 9, top, 18, 12, 4, "metal")
        s.path(f"M{w / 2 - neck / 2} {top + 10} H{w / 2 + neck / 2} V{top + 34} Q{w - 6} {top + 48} {w - 6} {top + 70} "
               f"V{bottom - 8} Q{w - 6} {bottom} {w - 14} {bottom} H14 Q6 {bottom} 6 {bottom - 8} V{top + 70} "
               f"Q6 {top + 48} {w / 2 - neck / 2} {top + 34} Z", colour,
               shades=[s_rect(w - 20, top + 60, 12, h - 70, 5, shade(colour))])
        label_y = top + 72 + (h - 90) * 0.3
        s.frect(6, label_y, w - 12, 26, 0, "cream")
        s.frect(6, label_y + 20, w - 12, 6, 0, shade("cream"))
        s.fcircle(w / 2, label_y + 11, 6, colour)
        s.shine(f"M12 {top + 62} V{bottom - 10} H17 V{top + 60} Z", 0.5)
    return s


def box_back():
    w, h = 426, 300
    s = Svg(w, h)
    # the open lid leans back against the awning post
    s.rect(10, 0, w - 20, 110, 20, "white", shades=[s_rect(14, 70, w - 28, 34, 14, shade("white"))])
    s.rect(40, 24, w - 80, 40, 12, "teal", shades=[s_rect(44, 46, w - 88, 14, 6, shade("teal"))])
    # the inside: a pale liner and its far rim
    s.rect(6, 100, w - 12, 196, 16, "sky", shades=[s_rect(10, 250, w - 20, 40, 10, shade("sky"))])
    s.frect(20, 116, w - 40, 30, 10, "#ffffff", 0.4)
    return s


def box_front():
    w, h = 434, 110
    s = Svg(w, h)
    s.shadow(w / 2, h - 4, w / 2 - 10, 8)
    s.rect(4, 18, w - 8, h - 26, 16, "teal", shades=[s_rect(8, h - 40, w - 16, 30, 12, shade("teal"))])
    s.rect(0, 6, w, 26, 10, "white", shades=[s_rect(2, 20, w - 4, 10, 4, shade("white"))])
    # handle plate and a latch
    s.rect(w / 2 - 60, 48, 120, 30, 10, "white", shades=[s_rect(w / 2 - 58, 64, 116, 12, 5, shade("white"))])
    for x in (24, w - 48):
        s.rect(x, 40, 24, 44, 8, "navy")
    # ice cubes on the rim
    for x, y, a in ((34, -2, 10), (96, 2, -14), (300, -1, 18), (368, 3, -8)):
        s.raw(f'<g transform="rotate({a} {x + 14} {y + 14})">')
        s.rect(x, y, 28, 26, 6, "glass", shades=[s_rect(x + 16, y + 4, 8, 18, 3, shade("glass"))], sw=3)
        s.raw("</g>")
    return s


def background():
    s = Svg(1600, 1000)
    deck = wy(-1.9)
    s.frect(0, 0, 1600, deck, 0, "sky")
    # sea and a far shore under the awning
    s.frect(0, wy(-0.2), 1600, deck - wy(-0.2), 0, "teal")
    s.fpath(f"M0 {wy(-0.2)} Q300 {wy(0.2)} 600 {wy(-0.2)} Q900 {wy(0.1)} 1200 {wy(-0.2)} Q1400 {wy(0.0)} 1600 {wy(-0.2)} Z", "green", 0.9)
    for j, y in enumerate(range(int(wy(-0.35)), int(deck) - 8, 36)):
        s.raw(f'<line x1="{40 if j % 2 else 0}" y1="{y}" x2="1640" y2="{y}" stroke="#ffffff" stroke-opacity="0.35" '
              f'stroke-width="4" stroke-linecap="round" stroke-dasharray="40 120"/>')
    # striped awning with a scalloped edge
    edge = wy(3.55)
    s.frect(0, 0, 1600, edge, 0, "white")
    for x in range(0, 1600, 120):
        s.frect(x, 0, 60, edge, 0, "coral")
    for x in range(0, 1600, 60):
        s.fcircle(x + 30, edge, 30, "coral" if (x // 60) % 2 == 0 else "white")
    s.frect(0, edge + 26, 1600, 8, 0, "#3a2418", 0.1)
    for x in (wx(-3.3), wx(3.3)):
        s.rect(x - 14, edge, 28, deck - edge, 6, "white", shades=[s_rect(x + 2, edge, 10, deck - edge, 3, shade("white"))])
    # wooden deck boards
    s.frect(0, deck, 1600, 1000 - deck, 0, "wood")
    for k, y in enumerate(range(int(deck), 1000, 60)):
        s.frect(0, y, 1600, 5, 0, shade("wood"))
        s.raw(f'<line x1="{-200 + (k % 2) * 180}" y1="{y + 30}" x2="1800" y2="{y + 30}" stroke="{shade("wood")}" '
              f'stroke-width="56" stroke-dasharray="4 356"/>')
    s.fpath(f"M0 {deck} H1600 V{deck + 40} H0 Z", "#3a2418", 0.1)
    # a towel, flip-flops and a sun hat left on the deck
    tx, ty = wx(-2.3), wy(-3.0)
    s.rect(tx, ty, 250, 120, 14, "butter", shades=[s_rect(tx, ty + 40, 250, 40, 0, "yellow")])
    for x, a in ((0.6, -12), (1.05, 8)):
        s.raw(f'<g transform="rotate({a} {wx(x)} {wy(-3.55)})">')
        s.ellipse(wx(x), wy(-3.55), 22, 54, "coral", shades=[f'<ellipse cx="{wx(x) + 6}" cy="{wy(-3.55) + 8}" rx="14" ry="42" fill="{shade("coral")}"/>'])
        s.stroke(f"M{wx(x) - 18} {wy(-3.55) + 10} L{wx(x)} {wy(-3.55) - 26} L{wx(x) + 18} {wy(-3.55) + 10}", "white", 6)
        s.raw("</g>")
    hx, hy = wx(1.95), wy(-2.85)
    s.ellipse(hx, hy, 74, 50, "khaki", shades=[f'<ellipse cx="{hx + 8}" cy="{hy + 8}" rx="60" ry="40" fill="{shade("khaki")}"/>'])
    s.circle(hx, hy, 32, "khaki")
    s.stroke(f"M{hx - 30} {hy + 8} Q{hx} {hy + 22} {hx + 30} {hy + 8}", "coral", 8)
    return s


def main():
    sprites = {"background": background(), "box_back": box_back().scaled(K), "box_front": box_front().scaled(K)}
    for colour, h, kind in DRINKS:
        sprites[f"drink_{colour}"] = drink(colour, h, kind).scaled(K)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def name(colour):
    return "Drink" + colour.capitalize()


def write_scene():
    objects = [f"Level/Objects/{name(c)}" for c, _, _ in DRINKS]
    rainbow = list(range(len(DRINKS)))
    by_height = sorted(rainbow, key=lambda i: DRINKS[i][1])

    def option(key, order):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCorrectStackOrder", "uniqueWinKey": key, "winDelay": 0.6,
            "stackObjects": "Level/Row:StackObjects",
            "correctStuckOrders": [{"correctStackOrder": order}, {"correctStackOrder": order[::-1]}]}]}

    slot_of = {i: k for k, i in enumerate(START_ORDER)}
    drinks = []
    for i, (colour, _, _) in enumerate(DRINKS):
        x = ROW_X0 + SLOT_W * (slot_of[i] + 0.5)
        node = kit.pickup(name(colour), (round(x, 3), round(ROW_Y, 3)), kit.spr(INDEX, f"drink_{colour}"), [],
                          xSize=SLOT_W, allowVerticalMovement=False)
        node["overrides"][":PolygonCollider2D"] = {"isTrigger": False}
        drinks.append(node)
    children = [
        kit.group("Options", [option("colour", rainbow), option("height", by_height)]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.visual("BoxBack", (0, FLOOR_Y + 1.6), kit.spr(INDEX, "box_back"), -60),
        kit.visual("BoxFront", (0, FLOOR_Y - 0.255), kit.spr(INDEX, "box_front"), -20),
        {"name": "Row", "components": [{"type": "StackObjects", "horizontalPositionStart": ROW_X0, "pickupObjects": objects}]},
        kit.group("Objects", drinks),
    ]
    kit.level_scene(LEVEL, __file__, "six drinks in a cool box slid sideways into rainbow order or by height, "
                    "either way round.", "#D6E4F0", objects, ["Level/Options/Colour", "Level/Options/Height"],
                    children, layer_start=-50)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
