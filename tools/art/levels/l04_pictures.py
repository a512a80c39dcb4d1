"""Level 4: framed pictures back onto a gallery wall; each one left an unfaded patch and a nail."""

from common import room
from level import ORDER_BACK, ORDER_BG, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

PATCH = "#fcebdd"


def frame(w, h, wood, mat, inner):
    s = Svg(w, h)
    s.rect(3, 3, w - 6, h - 6, 5, wood, shades=[s_path(bottom_rr(3, h - 18, w - 6, 15, 5), shade(wood))])
    s.frect(16, 16, w - 32, h - 32, 2, mat)
    inner(s, 16, 16, w - 32, h - 32)
    return s


def mountains(s, x, y, w, h):
    s.frect(x, y, w, h, 2, "sky")
    s.fcircle(x + w * 0.78, y + h * 0.28, h * 0.13, "butter")
    s.fpath(f"M{x} {y + h} L{x + w * 0.3} {y + h * 0.35} L{x + w * 0.55} {y + h * 0.8} L{x + w * 0.7} {y + h * 0.55} "
            f"L{x + w} {y + h} Z", "teal")
    s.fpath(f"M{x + w * 0.3} {y + h * 0.35} L{x + w * 0.37} {y + h * 0.48} L{x + w * 0.23} {y + h * 0.48} Z", "#ffffff")
    s.fpath(f"M{x} {y + h} Q{x + w * 0.5} {y + h * 0.7} {x + w} {y + h * 0.9} V{y + h} Z", "green")


def flower(s, x, y, w, h):
    s.frect(x, y, w, h, 2, "rose")
    cx, cy = x + w / 2, y + h * 0.38
    s.frect(cx - 3, cy, 6, h * 0.55, 0, "leaf")
    s.fellipse(cx + 14, cy + h * 0.33, 14, 6, "leaf")
    for dx, dy in [(0, -18), (17, -6), (11, 15), (-11, 15), (-17, -6)]:
        s.fcircle(cx + dx, cy + dy, 13, "coral")
    s.fcircle(cx, cy, 10, "yellow")


def cat(s, x, y, w, h):
    s.frect(x, y, w, h, 2, "butter")
    cx, cy = x + w / 2, y + h * 0.58
    s.fpath(f"M{cx - 20} {cy - 8} L{cx - 17} {cy - 28} L{cx - 6} {cy - 16} Z", "orange")
    s.fpath(f"M{cx + 20} {cy - 8} L{cx + 17} {cy - 28} L{cx + 6} {cy - 16} Z", "orange")
    s.fellipse(cx, cy, 21, 17, "orange")
    s.fcircle(cx - 8, cy - 2, 3, "ink")
    s.fcircle(cx + 8, cy - 2, 3, "ink")
    s.fpath(f"M{cx - 3} {cy + 5} H{cx + 3} L{cx} {cy + 8} Z", "ink")


def cat_asleep(s, x, y, w, h):
    s.frect(x, y, w, h, 2, "butter")
    cx, cy = x + w / 2, y + h * 0.58
    s.fpath(f"M{cx - 20} {cy - 8} L{cx - 17} {cy - 28} L{cx - 6} {cy - 16} Z", "orange")
    s.fpath(f"M{cx + 20} {cy - 8} L{cx + 17} {cy - 28} L{cx + 6} {cy - 16} Z", "orange")
    s.fellipse(cx, cy, 21, 17, "orange")
    s.stroke(f"M{cx - 12} {cy - 2} Q{cx - 8} {cy + 2} {cx - 4} {cy - 2}", color="ink", w=2.5)
    s.stroke(f"M{cx + 4} {cy - 2} Q{cx + 8} {cy + 2} {cx + 12} {cy - 2}", color="ink", w=2.5)
    s.fpath(f"M{cx - 3} {cy + 5} H{cx + 3} L{cx} {cy + 8} Z", "ink")
    s.stroke(f"M{x + w - 16} {y + 8} H{x + w - 8} L{x + w - 16} {y + 16} H{x + w - 8}", color="navy", w=2.5)


def sea(s, x, y, w, h):
    s.frect(x, y, w, h, 2, "sky")
    s.fpath(f"M{x} {y + h * 0.55} Q{x + w * 0.25} {y + h * 0.45} {x + w * 0.5} {y + h * 0.55} "
            f"Q{x + w * 0.75} {y + h * 0.65} {x + w} {y + h * 0.55} V{y + h} H{x} Z", "blue")
    s.fpath(f"M{x} {y + h * 0.78} Q{x + w * 0.25} {y + h * 0.68} {x + w * 0.5} {y + h * 0.78} "
            f"Q{x + w * 0.75} {y + h * 0.88} {x + w} {y + h * 0.78} V{y + h} H{x} Z", "navy")
    s.fpath(f"M{x + w * 0.62} {y + h * 0.5} L{x + w * 0.7} {y + h * 0.12} L{x + w * 0.7} {y + h * 0.5} Z", "white")
    s.frect(x + w * 0.58, y + h * 0.48, w * 0.16, 6, 2, "coral")


def mirror():
    s = Svg(104, 104)
    s.circle(52, 52, 48, "brass", shades=[s_path("M6 58 A48 48 0 0 0 98 58 A48 42 0 0 1 6 58 Z", shade("brass"))])
    s.circle(52, 52, 36, "glass", shades=[s_path("M30 36 Q40 22 56 20 L60 28 Q44 30 38 42 Z", "#ffffff", 0.8),
                                          s_path("M52 88 A36 36 0 0 0 88 52 L80 52 A28 28 0 0 1 52 80 Z", shade("glass"))])
    return s


def background():
    s = room("peach", "oak", floor_y=-2.9, pattern="stripes", accent="#fbe6d6")
    # sofa (drawn into the background; its seat has a collider)
    sx0, sx1 = 800 - 230, 800 + 230
    s.rect(sx0 - 20, 580, 500, 190, 40, "teal", shades=[s_rect(sx0, 680, 460, 20, 0, shade("teal"))])
    s.rect(sx0 - 44, 650, 70, 210, 26, "teal", shades=[s_rect(sx0 - 40, 800, 62, 50, 0, shade("teal"))])
    s.rect(sx1 - 26, 650, 70, 210, 26, "teal", shades=[s_rect(sx1 - 22, 800, 62, 50, 0, shade("teal"))])
    s.rect(sx0 + 20, 700, 420, 90, 16, "teal", shades=[s_rect(sx0 + 24, 760, 412, 26, 10, shade("teal"))])
    s.line(800, 706, 800, 786, w=3)
    s.rect(sx0 + 10, 784, 440, 74, 10, shade("teal"))
    for x in (sx0 + 30, sx1 - 44):
        s.rect(x, 856, 14, 30, 4, "walnut")
    # a floor lamp far left, a side table far right (only seen on wide windows)
    s.rect(180, 840, 120, 20, 8, "ink")
    s.rect(234, 330, 12, 520, 4, "ink")
    s.path("M160 330 L320 330 L280 200 L200 200 Z", "butter", shades=[s_path("M250 330 L320 330 L280 200 L262 200 Z", shade("butter"))])
    s.rect(1320, 700, 180, 24, 6, "walnut")
    s.rect(1340, 720, 14, 170, 4, "walnut")
    s.rect(1466, 720, 14, 170, 4, "walnut")
    s.circle(1410, 660, 36, "green", shades=[s_circle(1420, 670, 24, shade("green"))])
    s.rect(1390, 670, 40, 32, 6, "terracotta")
    return s


PICS = [  # name, sprite, size (px), painter, place centre, start centre
    ("Mountains", "picture_mountains", (150, 110), "wood", mountains, (-1.05, 2.9), (-1.2, -3.55)),
    ("Flower", "picture_flower", (90, 130), "walnut", flower, (1.2, 2.8), (1.45, -1.45)),
    ("Mirror", "mirror", (104, 104), None, None, (-0.35, 1.2), (-0.05, -1.58)),
    ("Cat", "picture_cat", (72, 72), "red", cat, (-1.85, 1.3), (-1.55, -1.74)),
    ("Sea", "picture_sea", (160, 62), "white", sea, (1.45, 1.25), (1.3, -3.79)),
]


def build():
    L = Level(4, "Pictures", "a gallery wall above a sofa", "morning")
    L.summary = "plain slots by shape (unfaded patches), physics falls"
    L.sprite("background", background())
    for name, spr, (w, h), wood, painter, place, start in PICS:
        s = mirror() if painter is None else frame(w, h, wood, "cream", painter)
        L.sprite(spr, s)
        m = s.silhouette(PATCH)
        m.fcircle(w / 2, 10, 5, "ink")
        m.fcircle(w / 2 - 1.5, 8.5, 1.8, "#ffffff", 0.6)
        L.sprite(spr + "_place", m)
    # The cat sleeps until its picture hangs (a level script switches the sprite); same frame, so same outline.
    L.sprite("picture_cat_asleep", frame(72, 72, "red", "cream", cat_asleep))
    L.deco("Background", "background", 0, 0, ORDER_BG,
           note="peach striped wall, teal sofa (seat top at y −2.05), floor lamp and side table at the far sides")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("SofaSeat", 0, -2.5, 4.4, 0.9, "top surface at y −2.05")
    for name, spr, (w, h), wood, painter, place, start in PICS:
        L.place(name + "Place", "CorrectPosition", place[0], place[1], 0.45, name, spr + "_place",
                note="unfaded patch of wallpaper with a nail at its top")
        L.obj(name, spr, start[0], start[1], 0, [name + "Place"],
              note=f"falls (fall box {w / 100 - 0.04:.2f} × {h / 100 - 0.04:.2f})")
    L.picture = ("A peach striped living-room wall above a teal sofa. On the wall, five lighter patches of wallpaper, each "
                 "with a nail at its top, show where pictures used to hang: a wide one, a tall one, a round one, a small "
                 "square and a long thin one. The pictures themselves lean on the sofa seat and stand on the floor: "
                 "mountains, a flower, a round brass mirror, a cat and a sailing boat at sea.")
    L.goal = "Hang each picture back where the wallpaper is still bright, matching the shapes."
    L.extra.append(
        "**Level script.** The cat picture starts as `level04/picture_cat_asleep.svg` (same frame and outline, eyes shut). `CatRule`: an `IsPlacedCorrectCondition` on the cat; its controller gives it `level04/picture_cat.svg` with a soft chime 0.5 s after it hangs on its nail, and the sleeping sprite again when it is put down anywhere else.")
    L.mechanics = [
        "Plain `CorrectPosition` per picture; the patch marker is the picture's own outline in a lighter wall tone, so "
        "the shape tells which picture goes where.",
        "`RigidbodyObject` on every picture: let go on the wall, it drops onto the sofa seat or the floor.",
        "How a fall is built: the object keeps its traced outline (a trigger, for touches only) and gets a `Body2D` "
        "(Static, `freezeRotation`) and its fall box as a `BoxCollider2D`; the outline is listed first, so it is the "
        "collider the object switches. Its `ChangePickupObjectMoveOnGroundOnEvents` (the gliding falling pickup template) stops the glide on a wrong "
        "drop and starts it again on a pick-up or a correct placement, or the glide would hold the object up "
        "against gravity.",
        "Threshold 0.45: the centre must come fairly close to the patch.",
    ]
    L.win = ["`WinOnCorrectPosition` with all five pictures."]
    L.difficulty = "Easy matching of five clearly different shapes; slightly more precise drops than before."
    return L
