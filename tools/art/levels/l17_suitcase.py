"""Level 17: packing a suitcase, seen from above, in three layers: heavy things, clothes, then the top."""

from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_MARKER, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

LINING = "#e7d3c1"
DENT = "#d6bda7"


def shoes():
    s = Svg(160, 100)
    s.shadow(82, 54, 74, 44, 0.12)
    for x in (10, 84):
        s.path(f"M{x + 10} 92 Q{x} 90 {x} 70 V30 Q{x} 6 {x + 33} 6 Q{x + 66} 6 {x + 66} 30 V70 Q{x + 66} 90 {x + 56} 92 Z", "red",
               shades=[s_path(f"M{x + 14} 40 Q{x + 33} 28 {x + 52} 40 V80 Q{x + 33} 88 {x + 14} 80 Z", "white")])
        s.stroke(f"M{x + 22} 48 H{x + 44} M{x + 22} 60 H{x + 44}", color="red", w=3)
    return s


def book():
    s = Svg(120, 150)
    s.shadow(62, 78, 56, 70, 0.12)
    s.rect(6, 6, 108, 138, 6, "teal", shades=[s_rect(6, 6, 14, 138, 0, shade("teal")), s_rect(36, 30, 60, 36, 4, "butter")])
    s.fcircle(66, 48, 10, "coral")
    return s


def toiletry():
    s = Svg(200, 100)
    s.shadow(102, 54, 94, 44, 0.12)
    s.rect(6, 8, 188, 84, 30, "lilac", shades=[s_rect(6, 44, 188, 8, 0, "purple")])
    s.rect(120, 40, 40, 16, 6, "metal")
    return s


def folded(kind):
    if kind == "jeans":
        s = Svg(200, 150)
        s.rect(6, 6, 188, 138, 10, "denim", shades=[s_rect(6, 6, 188, 20, 0, shade("denim")), s_rect(100, 30, 4, 110, 0, shade("denim"))])
        s.stroke("M20 40 Q40 60 60 40 M140 40 Q160 60 180 40", color="brass", w=3)
        return s
    if kind == "sweater":
        s = Svg(200, 150)
        s.rect(6, 6, 188, 138, 14, "yellow", shades=[s_rect(6, 118, 188, 26, 0, shade("yellow"))] +
               [s_rect(6, 30 + i * 22, 188, 5, 0, shade("yellow")) for i in range(4)])
        s.path("M70 6 Q100 40 130 6 Z", shade("yellow"))
        return s
    s = Svg(300, 130)
    s.rect(6, 6, 288, 118, 12, "coral", shades=[s_rect(6, 100, 288, 24, 0, shade("coral")), s_rect(110, 40, 80, 40, 8, "white")])
    s.path("M120 6 Q150 30 180 6 Z", shade("coral"))
    return s


def crumpled(kind):
    c = {"jeans": "denim", "sweater": "yellow", "tee": "coral"}[kind]
    s = Svg(130, 90)
    s.shadow(67, 48, 60, 40, 0.12)
    s.path("M10 50 Q4 20 34 16 Q50 2 76 10 Q108 4 120 30 Q128 56 112 70 Q90 88 60 80 Q24 88 12 70 Z", c,
           shades=[s_path("M72 20 Q104 16 114 36 Q118 60 96 70 Z", shade(c))])
    if kind == "tee":
        s.rect(40, 40, 30, 18, 5, "white")
    elif kind == "jeans":
        s.stroke("M26 40 Q40 52 56 40", color="brass", w=3)
    return s


def hat():
    s = Svg(140, 140)
    s.shadow(72, 74, 66, 64, 0.12)
    s.circle(70, 70, 64, "butter", shades=[s_path("M10 80 A64 64 0 0 0 130 80 A60 56 0 0 1 10 80 Z", shade("butter"))])
    s.circle(70, 70, 36, "khaki")
    s.raw(f'<circle cx="70" cy="70" r="38" fill="none" stroke="{base("coral")}" stroke-width="8"/>')
    return s


def camera():
    s = Svg(100, 70)
    s.shadow(52, 38, 46, 30, 0.12)
    s.rect(4, 12, 92, 54, 10, "ink", shades=[s_rect(4, 26, 92, 22, 0, "grey")])
    s.rect(14, 4, 24, 12, 3, "ink")
    s.circle(58, 38, 20, "metal", shades=[s_circle(58, 38, 12, "navy"), s_circle(54, 34, 4, "#ffffff", 0.7)])
    return s


def sunglasses():
    s = Svg(110, 46)
    s.stroke("M44 20 Q55 12 66 20", w=5)
    for x in (24, 86):
        s.ellipse(x, 24, 20, 16, "ink", shades=[s_path(f"M{x - 12} {18} Q{x - 6} {12} {x + 2} {12} L{x} 16 Q{x - 6} 18 {x - 8} 22 Z", "#ffffff", 0.5)])
    return s


def case_base():
    w, h = 480, 420  # x -2.4 .. 2.4, y -0.65 .. 3.55
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 36, "navy", shades=[s_rect(4, h - 30, w - 8, 26, 16, shade("navy"))])
    s.frect(24, 20, w - 48, h - 44, 22, LINING)
    s.stroke(f"M40 {h - 36} H{w - 40}", color=shade("navy"), w=6, dash="14 10")
    return s


def case_lid_edge():
    s = Svg(520, 70)
    s.rect(4, 6, 512, 60, 26, "navy", shades=[s_rect(40, 20, 440, 8, 4, shade("navy"))])
    s.rect(200, 0, 120, 30, 12, "ink")
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "sky")
    # a quilted bedspread seen from above
    for i in range(0, 1600, 160):
        for j in range(0, 1000, 160):
            s.frect(i + 6, j + 6, 148, 148, 20, "#e3edf6" if (i + j) // 160 % 2 else "#d2e1ef")
    s.rect(60, 80, 300, 200, 60, "white", shades=[s_rect(80, 200, 260, 60, 30, shade("white"))])
    s.rect(1240, 80, 300, 200, 60, "white", shades=[s_rect(1260, 200, 260, 60, 30, shade("white"))])
    return s


LAYERS = [
    [("Shoes", "shoes", shoes, None, (-1.2, 2.55), (-1.65, -1.65)),
     ("Book", "travel_book", book, None, (1.35, 2.45), (-1.85, -3.0)),
     ("ToiletryBag", "toiletry_bag", toiletry, None, (0.0, 0.55), (-1.3, -4.05))],
    [("Jeans", "jeans", None, "jeans", (-1.05, 2.25), (1.4, -2.9)),
     ("Sweater", "sweater", None, "sweater", (1.05, 2.25), (1.6, -1.6)),
     ("Tee", "tee", None, "tee", (0.0, 0.6), (1.75, -4.0))],
    [("Hat", "sun_hat", hat, None, (-1.05, 2.3), (-0.35, -2.85)),
     ("Camera", "camera", camera, None, (1.05, 2.3), (-0.2, -1.55)),
     ("Sunglasses", "sunglasses", sunglasses, None, (0.8, 0.55), (0.4, -3.95))],
]


def build():
    L = Level(17, "Suitcase", "packing a suitcase for a trip", "evening")
    L.summary = "layers that open one after another and lock what lies below, sprite switch"
    L.sprite("background", background())
    L.sprite("suitcase_base", case_base())
    L.sprite("suitcase_lid_edge", case_lid_edge())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="a blue quilted bedspread with two pillows at the far sides, seen from above")
    L.deco("SuitcaseBase", "suitcase_base", 0, 1.45, ORDER_BACK, note="open navy suitcase, lining x −2.16 … 2.16, y −0.4 … 3.35")
    L.deco("SuitcaseLid", "suitcase_lid_edge", 0, 3.75, ORDER_FRONT, note="edge of the lid, folded back, with the handle; in the button-bar strip, picture only")
    for li, layer in enumerate(LAYERS):
        for name, spr, painter, kind, (px, py), (sx, sy) in layer:
            if kind:
                L.sprite(spr + "_folded", folded(kind))
                L.sprite(spr + "_crumpled", crumpled(kind))
                marker = folded(kind).silhouette(DENT)
                L.sprite(spr + "_place", marker)
                L.obj(name, spr + "_crumpled", sx, sy, 0, [name + "Place"], solved_sprite=spr + "_folded",
                      note=f"layer {li}; `canBlockInteractable` true; `PickupObjectSpriteSwitch`: pickUp and "
                           f"incorrectPosSprite `{spr}_crumpled`, correctPosSprite `{spr}_folded`")
                L.objs[-1]["switch"] = (spr + "_crumpled", spr + "_crumpled", spr + "_folded")
            else:
                s = painter()
                L.sprite(spr, s)
                L.sprite(spr + "_place", s.silhouette(DENT))
                L.obj(name, spr, sx, sy, 0, [name + "Place"], note=f"layer {li}; `canBlockInteractable` true")
            L.objs[-1]["pickup"] = {"canBlockInteractable": True}
            L.place(name + "Place", "CorrectPosition", px, py, 0.5, name, spr + "_place",
                    note=f"layer {li}; marker on the place node, so it shows only while the layer is open", show=li == 0)
    L.extra.append(
        "**Layers.** `MassiveStackObjectController` with three layers, bottom first: [Shoes, Book, ToiletryBag], "
        "[Jeans, Sweater, Tee], [Hat, Camera, Sunglasses]. The place nodes of the two upper layers start inactive "
        "in the scene (the controller only switches layer 0 on at the start), so only the bottom layer's places "
        "and their outlines show; the clothes' outlines appear when the bottom layer is complete, the top layer's when "
        "the clothes are in. While anything lies on a layer, the layer below is locked (`blockInteractable`), so "
        "the player cannot pull the shoes out from under the jeans; touching a locked object makes it wobble. Clothes let go on their place before it opens go in (folded) as soon as it does. Each top-layer object lies on one garment (the hat on the jeans, the camera on the sweater, the glasses on the tee), so the packed case reads item by item. Sorting: every object keeps its `ObjectsLayer` "
        "order, and each layer's objects come later in the list than the layer below, so a freshly placed layer is "
        "drawn over the one beneath (the last one picked is always on top anyway).")
    layers = [{"pickupObjects": [f"Level/Objects/{o[0]}" for o in layer]} for layer in LAYERS]
    L.scene = {"rules": [{"type": "MassiveStackObjectController", "pickupObjects": layers}], "camera": "#BCD0E6"}
    L.picture = ("A blue quilted bedspread seen from above. An open navy suitcase lies on it with a warm beige lining; "
                 "faint dents in the lining show where a pair of shoes, a book and a toiletry bag fit. Around it on the "
                 "bed: red sneakers, a teal travel guide, a lilac toiletry bag, crumpled jeans, a yellow sweater and a "
                 "coral T-shirt, a straw sun hat, a camera and sunglasses.")
    L.goal = "Pack for the trip: the dents in the lining show what goes in first, then the clothes on top, then the rest."
    L.mechanics = [
        "Plain `CorrectPosition` per object, one exact place each, with a silhouette dent as marker.",
        "`MassiveStackObjectController`: three layers that open one after another; the markers of a layer appear "
        "when it opens. The lower layer locks while the upper one holds anything.",
        "`PickupObjectSpriteSwitch` on the three clothes (crumpled → folded).",
        "Top view: no physics.",
    ]
    L.win = ["`WinOnCorrectPosition` with all nine objects."]
    L.difficulty = ("The finale: the player only sees what fits now, must work out that clothes go on top of the shoes, "
                    "and cannot fix a lower layer without unpacking the one above.")
    return L
