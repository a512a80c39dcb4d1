"""Level 5: drooping house plants go back onto the sunny windowsill and perk up, by pot colour or by height (three options)."""

from common import room
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

SILL_Y = -0.3  # top surface of the sill
FLOOR_Y = -4.1
CANVAS = (124, 168)  # every plant on one canvas size, standing on its bottom edge, so any plant fits any saucer
SAUCER_RX = 38


def pad(s, size=CANVAS):
    """The same drawing on the common canvas, centred and standing on its bottom edge."""
    W, H = size
    t = Svg(W, H)
    t.els = [f'<g transform="translate({(W - s.w) / 2} {H - s.h})">'] + s.els + ["</g>"]
    t.sil = s.sil
    return t


def pot(s, w, h, top, color, ph=40):
    """A pot whose bottom is at the canvas bottom (4 px shadow margin)."""
    cx = w / 2
    y1 = h - 6
    y0 = y1 - ph
    pw = min(w - 12, ph * 1.4)
    s.shadow(cx, y1, pw * 0.55, 5)
    s.path(f"M{cx - pw / 2} {y0} H{cx + pw / 2} L{cx + pw * 0.38} {y1} H{cx - pw * 0.38} Z", color,
           shades=[s_path(f"M{cx + pw * 0.12} {y0} H{cx + pw / 2} L{cx + pw * 0.38} {y1} H{cx + pw * 0.08} Z", shade(color))])
    s.rect(cx - pw / 2 - 4, y0 - 10, pw + 8, 14, 4, color)
    return y0 - 10


def leafc(perky):
    return "leaf" if perky else "khaki"


def cactus(perky):
    s = Svg(70, 120)
    top = pot(s, 70, 120, 0, "terracotta", 36)
    c = "green" if perky else "khaki"
    if perky:
        s.rect(24, top - 58, 22, 62, 11, c, shades=[s_rect(38, top - 50, 6, 50, 3, shade(c))])
        s.rect(8, top - 40, 14, 26, 7, c)
        s.rect(48, top - 48, 14, 24, 7, c)
        s.fcircle(35, top - 60, 6, "pink")
    else:
        s.path(f"M24 {top + 4} V{top - 30} Q24 {top - 50} 40 {top - 50} Q54 {top - 48} 58 {top - 34} L50 {top - 28} "
               f"Q46 {top - 38} 40 {top - 38} Q46 {top - 30} 46 {top + 4} Z", c)
        s.rect(10, top - 24, 14, 22, 7, c)
    return s


def fern(perky):
    s = Svg(100, 140)
    top = pot(s, 100, 140, 0, "blue", 40)
    c = leafc(perky)
    cx = 50
    fronds = [(-40, -60), (-20, -74), (0, -80), (20, -74), (40, -60)] if perky else \
             [(-44, -20), (-30, -34), (0, -42), (30, -34), (44, -20)]
    for dx, dy in fronds:
        ex, ey = cx + dx, top + dy
        s.path(f"M{cx} {top + 2} Q{cx + dx * 0.3} {top + dy * 0.9} {ex} {ey} "
               f"Q{cx + dx * 0.7} {top + dy * 0.3} {cx + 4} {top + 2} Z", c)
    return s


def tulip(perky):
    s = Svg(70, 156)
    top = pot(s, 70, 156, 0, "yellow", 36)
    c = leafc(perky)
    if perky:
        s.stroke(f"M35 {top} V{top - 70}", color=c, w=6)
        s.path(f"M35 {top} Q14 {top - 20} 16 {top - 46} Q30 {top - 30} 35 {top - 6} Z", c)
        s.path(f"M24 {top - 70} Q22 {top - 94} 30 {top - 90} L35 {top - 98} L40 {top - 90} Q48 {top - 94} 46 {top - 70} "
               f"Q35 {top - 62} 24 {top - 70} Z", "red", shades=[s_path(f"M38 {top - 88} L40 {top - 90} Q48 {top - 94} 46 {top - 70} Q42 {top - 66} 38 {top - 68} Z", shade("red"))])
    else:
        s.stroke(f"M35 {top} Q36 {top - 50} 56 {top - 46}", color=c, w=6)
        s.path(f"M35 {top} Q16 {top - 10} 10 {top - 26} Q28 {top - 20} 36 {top - 4} Z", c)
        s.path(f"M50 {top - 48} Q50 {top - 30} 58 {top - 24} Q66 {top - 30} 64 {top - 46} Z", "coral")
    return s


def succulent(perky):
    s = Svg(80, 90)
    top = pot(s, 80, 90, 0, "pink", 30)
    c = "teal" if perky else "khaki"
    if perky:
        for dx, dy, rx, ry in [(-20, -8, 14, 9), (20, -8, 14, 9), (-10, -18, 10, 14), (10, -18, 10, 14), (0, -24, 9, 16)]:
            s.ellipse(40 + dx, top + dy, rx, ry, c, shades=[s_ellipse(40 + dx + 2, top + dy + 3, rx * 0.5, ry * 0.5, shade(c))])
    else:
        for dx, dy, rx, ry in [(-22, -2, 14, 7), (22, -2, 14, 7), (-8, -8, 12, 8), (8, -8, 12, 8), (0, -12, 9, 8)]:
            s.ellipse(40 + dx, top + dy, rx, ry, c)
    return s


def monstera(perky):
    s = Svg(124, 168)  # wide enough for the leaves that reach out sideways
    top = pot(s, 124, 168, 0, "green", 40)
    c = leafc(perky)
    cx = 62
    if perky:
        leaves = [(cx, top, cx - 30, top - 70, 26), (cx, top, cx + 24, top - 80, 28), (cx, top, cx, top - 40, 18)]
    else:
        leaves = [(cx, top, cx - 38, top - 14, 22), (cx, top, cx + 38, top - 20, 22), (cx, top, cx + 6, top - 30, 16)]
    for sx, sy, ex, ey, r in leaves:
        s.stroke(f"M{sx} {sy} Q{(sx + ex) / 2} {min(sy, ey) - 4} {ex} {ey}", color=c, w=5)
        s.circle(ex, ey, r, c, shades=[s_path(f"M{ex} {ey} L{ex + r} {ey - 4} L{ex + r} {ey + 4} Z", base("cream")),
                                       s_path(f"M{ex} {ey} L{ex - r} {ey + 2} L{ex - r} {ey + 9} Z", base("cream"))])
    return s


def saucer(color):
    w, h = CANVAS
    s = Svg(w, h)
    s.ellipse(w / 2, h - 8, SAUCER_RX, 8, color, shades=[s_ellipse(w / 2, h - 6, SAUCER_RX * 0.83, 4, shade(color))])
    return s


def butterfly():
    """A small butterfly that flies in to the tulip once the tulip is on the sill."""
    s = Svg(64, 52)
    s.ellipse(20, 18, 16, 14, "coral", shades=[s_circle(20, 18, 6, "yellow")])
    s.ellipse(44, 18, 16, 14, "coral", shades=[s_circle(44, 18, 6, "yellow")])
    s.ellipse(22, 38, 11, 9, "orange")
    s.ellipse(42, 38, 11, 9, "orange")
    s.rect(29, 10, 6, 36, 3, "ink")
    s.stroke("M30 11 Q26 4 22 3", color="ink", w=2.5)
    s.stroke("M34 11 Q38 4 42 3", color="ink", w=2.5)
    return s


def background():
    s = room("butter", "oak", floor_y=-2.6, pattern="planks", accent="#f3dc8f")
    # big window with a sunny sky and sun beams falling on the sill
    x0, x1, y0, y1 = 800 - 270, 800 + 270, 120, 530
    s.rect(x0 - 20, y0 - 20, x1 - x0 + 40, y1 - y0 + 40, 12, "white")
    s.frect(x0, y0, x1 - x0, y1 - y0, 6, "sky")
    s.fcircle(x1 - 110, y0 + 100, 48, "#fff3c4")
    s.fpath(f"M{x0} {y1 - 90} Q{x0 + 150} {y1 - 170} {x0 + 300} {y1 - 110} Q{x0 + 420} {y1 - 160} {x1} {y1 - 120} V{y1} H{x0} Z", "green")
    s.fpath(f"M{x0} {y1 - 40} Q{x0 + 200} {y1 - 90} {x1} {y1 - 50} V{y1} H{x0} Z", "leaf")
    s.frect(795, y0, 10, y1 - y0, 0, "white")
    s.frect(x0, (y0 + y1) / 2 - 5, x1 - x0, 10, 0, "white")
    s.fpath(f"M{x0} {y1} L{x1} {y1} L{x1 + 120} 1000 L{x0 - 120} 1000 Z", "#fff6d8", 0.35)
    # curtains
    for cx in (x0 - 70, x1 + 70):
        s.path(f"M{cx - 60} {y0 - 60} H{cx + 60} Q{cx + 40} {y1} {cx + 70} {y1 + 160} H{cx - 70} Q{cx - 40} {y1} {cx - 60} {y0 - 60} Z",
               "coral", shades=[s_path(f"M{cx - 10} {y0 - 50} H{cx + 10} V{y1 + 150} H{cx - 14} Z", shade("coral"))])
    s.rect(x0 - 160, y0 - 72, x1 - x0 + 320, 16, 8, "walnut")
    # radiator under the sill
    for i in range(9):
        s.rect(800 - 200 + i * 45, 580, 36, 160, 12, "white", shades=[s_rect(800 - 200 + i * 45 + 24, 586, 8, 148, 0, shade("white"))])
    return s


def sill():
    s = Svg(560, 40)
    s.rect(2, 4, 556, 34, 6, "white", shades=[s_path(bottom_rr(2, 22, 556, 16, 6), shade("white"))])
    return s


# The canvas is tall enough for the upright plant; the wilted one fills only its lower part (the body), which is
# what the fall box covers, so a fallen wilted plant rests on its pot and not on empty air.
PLANTS = [  # name, sprite base, painter, body (width, height), pot colour, place x, start x; listed shortest first
    ("Succulent", "succulent", succulent, (80, 80), "pink", 0.75, 0.05),
    ("Cactus", "cactus", cactus, (70, 110), "terracotta", -2.1, 1.95),
    ("Fern", "fern", fern, (100, 120), "blue", -1.15, -0.95),
    ("Tulip", "tulip", tulip, (70, 130), "yellow", -0.15, -1.95),
    ("Monstera", "monstera", monstera, (100, 130), "green", 1.85, 1.0),
]


def build():
    L = Level(5, "Plants", "house plants and a sunny windowsill", "morning")
    L.summary = "saucers by pot colour, plants by height or tallest in the middle (three options), sprite switch on placement, physics falls"
    L.sprite("background", background())
    L.sprite("windowsill", sill())
    L.sprite("butterfly", butterfly())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="butter wall, big sunny window with coral curtains, radiator")
    L.deco("Windowsill", "windowsill", 0, SILL_Y - 0.17, ORDER_BACK, note="white sill board, top surface at y −0.3")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("Sill", 0, SILL_Y - 0.17, 5.6, 0.34, "the sill board")
    w, h = CANVAS
    py = SILL_Y + h / 200 - 0.02
    for name, n, painter, _body, color, placex, startx in PLANTS:
        L.sprite(n + "_wilted", pad(painter(False)))
        L.sprite(n, pad(painter(True)))
        L.sprite(n + "_saucer", saucer(color))
        L.place(name + "Saucer", "CorrectPosition", placex, py, 0.45, "any plant", n + "_saucer",
                note=f"a {color} saucer on the sill; marker sprite has the plants' canvas size with the saucer at its foot")
    for name, n, painter, (bw, body), color, placex, startx in PLANTS:
        own = name + "Saucer"
        L.obj(name, n + "_wilted", startx, FLOOR_Y + h / 200 - 0.02, 0,
              [own] + [p[0] + "Saucer" for p in PLANTS if p[0] + "Saucer" != own], solved_sprite=n,
              note=f"falls (fall box {bw / 100 - 0.1:.2f} × {body / 100 - 0.06:.2f}, offset (0, {-(h - body) / 200:.2f})); "
                   f"`PickupObjectSpriteSwitch`: pickUp "
                   f"`{n}_wilted`, incorrectPosSprite `{n}_wilted`, correctPosSprite `{n}`; "
                   "`allowPlaceOnPlacedPosition` false")
    L.picture = ("A butter-yellow room with a big sunny window framed by coral curtains; a white radiator sits under a "
                 "long white windowsill. On the sill wait five empty saucers: terracotta, blue, yellow, pink and green. "
                 "On the floor, away from the light, five potted plants hang their leaves: a cactus, a fern, a tulip, "
                 "a succulent and a monstera, each in a pot of one of those colours and each of a different height.")
    L.goal = ("The plants are sad on the floor: put them all on the sunny sill, each on the saucer of its pot's "
              "colour, lined up from the smallest to the tallest, or rising to the tallest in the middle.")
    L.extra.append(
        "**Level script.** `Butterfly` (`level05/butterfly.svg`, order 40) waits off screen at (8.6, 3.0). `ButterflyRule`: an `IsPlacedCorrectCondition` on the tulip; 0.4 s after the tulip lands on a saucer a `MoveOperation` flies the butterfly to `ButterflyPerch`, a child of the tulip at (0.1, 1.03) above the flower wherever it stands, at 3 units a second.")
    L.mechanics = [
        "Five plain `CorrectPosition` saucers; any plant fits any saucer (its own colour's listed first). A plant let "
        "go on a taken saucer falls instead of pushing the other one off. Every plant sprite has the same 1.24 × 1.68 "
        "canvas, standing on its bottom edge, so one saucer height suits every plant.",
        "Heights when upright: succulent 0.86, cactus 1.18, fern 1.36, tulip 1.50, monstera 1.64.",
        "`PickupObjectSpriteSwitch` on every plant: the drooping sprite while on the floor or held, the upright, "
        "greener sprite once placed on its saucer (the plant perks up in the sun). Sprites of a pair have the same size.",
        "`RigidbodyObject`: a plant let go anywhere else falls to the floor (or onto the sill).",
        "How a fall is built: the object keeps its traced outline (a trigger, for touches only) and gets a `Body2D` "
        "(Static, `freezeRotation`) and its fall box as a `BoxCollider2D`; the outline is listed first, so it is the "
        "collider the object switches. Its `ChangePickupObjectMoveOnGroundOnEvents` (the gliding falling pickup template) stops the glide on a wrong "
        "drop and starts it again on a pick-up or a correct placement, or the glide would hold the object up "
        "against gravity.",
    ]
    L.win = ["`WinOnCustomCorrectItemInPosition` (`Options/Colour`, key \"main\"): each plant on the saucer of its "
             "pot's colour.",
             "`WinOnCustomCorrectItemInPositionCollection` (`Options/Height`, key \"height\"): the plants by height "
             "along the sill, shortest on the left or on the right.",
             "`WinOnCustomCorrectItemInPositionCollection` (`Options/Peak`, key \"peak\"): the monstera in the middle, "
             "the fern and the tulip beside it and the succulent and the cactus at the ends, either way round (four "
             "layouts). The monstera stands at the right end by colour, at an end by height and in the middle here, "
             "so no sill answers two options.",
             "`separateConditions` true: any one wins (three stars). The frame's `WinOnCorrectPosition` stays for its "
             "climbing notes and is not a win condition of the level."]
    L.difficulty = ("Easy colour matching; the sprite switch gives a reward per placement and prepares later switches. "
                    "The other stars ask the player to look past the saucer colours and arrange the plants by size.")
    return L
