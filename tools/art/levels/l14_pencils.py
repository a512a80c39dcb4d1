"""Level 14: colour pencils back into their tin, seen from above, one groove at a time in rainbow order."""

from level import ORDER_BACK, ORDER_BG, ORDER_MARKER, Level
from svgkit import Svg, base, bottom_rr, s_path, s_rect, shade

COLORS = ["red", "orange", "yellow", "green", "teal", "blue", "purple"]
PW, PH = 240, 36
TIN_Y = 0.55  # centre of the open tin
GROOVES = [round(1.7 - 0.38 * i, 2) for i in range(7)]
LID_Y = 3.0
# name colour -> start (x, y, angle): scattered on the desk below the tin, none on top of another
STARTS = {
    "orange": (-1.3, -1.5, 8), "green": (1.25, -1.45, -6), "teal": (0.05, -2.25, -4), "red": (-1.25, -3.05, -10),
    "purple": (1.3, -3.0, 12), "yellow": (-1.3, -3.85, 5), "blue": (1.2, -3.9, -7),
}
START_ORDER = ["orange", "green", "teal", "red", "purple", "yellow", "blue"]


def pencil(c):
    """A pencil lying on its side, tip to the right."""
    s = Svg(PW, PH)
    s.shadow(PW / 2 + 4, PH - 4, PW / 2 - 8, 3, 0.14)
    s.rect(18, 4, 182, 28, 3, c, shades=[s_rect(20, 22, 178, 8, 0, shade(c)), s_rect(20, 7, 178, 5, 0, "#ffffff", 0.35)])
    s.rect(4, 5, 18, 26, 4, "metal", shades=[s_rect(6, 20, 14, 9, 0, shade("metal"))])
    s.path("M200 4 L236 18 L200 32 Z", "wood", shades=[s_path("M200 20 L236 18 L200 32 Z", shade("wood"))])
    s.path("M224 13.5 L236 18 L224 22.5 Z", c, stroke=False)
    return s


def groove():
    """The open groove: a soft trough in the tin's tray."""
    s = Svg(240, 34)
    s.frect(2, 2, 236, 30, 14, "#e2cba6")
    s.frect(8, 16, 224, 12, 6, "#c9ae86")
    s.stroke("M16 6 H224", color="#ffffff", w=3, op=0.6)
    return s


def tin_base():
    s = Svg(340, 300)
    s.shadow(176, 156, 166, 146, 0.14)
    s.rect(4, 4, 332, 292, 18, "navy", shades=[s_rect(4, 270, 332, 26, 0, shade("navy"))])
    s.rect(18, 18, 304, 264, 10, "cream", shades=[s_rect(18, 18, 304, 10, 0, shade("cream"))])
    return s


def tin_lid():
    """The lid, opened upwards, printed with a rainbow: red on the outside, purple inside."""
    s = Svg(340, 170)
    s.rect(4, 4, 332, 162, 18, "navy", shades=[s_rect(4, 4, 332, 14, 0, shade("navy"))])
    s.rect(22, 22, 296, 128, 10, "white", shades=[s_path(bottom_rr(22, 124, 296, 26, 10), shade("white"))])
    cx, cy = 170, 140
    for i, c in enumerate(COLORS):
        r = 100 - i * 12
        s.raw(f'<path d="M{cx - r} {cy} A{r} {r} 0 0 1 {cx + r} {cy}" fill="none" stroke="{base(c)}" stroke-width="12"/>')
    for x, y, r in [(52, 130, 18), (76, 124, 22), (286, 128, 20), (264, 132, 15)]:
        s.fcircle(x, y, r, "#ffffff")
    s.raw('<rect x="22" y="22" width="296" height="128" rx="10" fill="none" stroke="#4a3428" stroke-width="4"/>')
    for x in (90, 250):
        s.rect(x - 20, 158, 40, 12, 4, "metal")
    return s


def background():
    """An oak desk top seen from above, lamp light in the middle, notebook and eraser at the far sides."""
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "oak")
    for j, y in enumerate(range(60, 1000, 125)):
        s.frect(0, y, 1600, 5, 0, shade("oak"), 0.55)
        off = 260 if j % 2 else 0
        s.raw(f'<line x1="{off}" y1="{y + 60}" x2="1600" y2="{y + 60}" stroke="{shade("oak")}" stroke-opacity="0.35" '
              f'stroke-width="3" stroke-dasharray="120 380"/>')
    for rx, ry in [(560, 470), (430, 360), (300, 250)]:
        s.fellipse(800, 400, rx, ry, "#fff3c4", 0.08)
    # a notebook far left, an eraser and a sharpener far right
    s.rect(90, 240, 330, 420, 14, "coral", shades=[s_rect(90, 240, 40, 420, 0, shade("coral"))])
    s.frect(170, 300, 200, 30, 6, "#ffffff", 0.6)
    s.rect(330, 200, 30, 120, 4, "yellow")  # ribbon bookmark
    s.rect(1200, 620, 150, 70, 12, "pink", shades=[s_rect(1200, 660, 150, 30, 0, shade("pink"))])
    s.rect(1240, 300, 110, 90, 12, "metal", shades=[s_rect(1240, 360, 110, 30, 0, shade("metal"))])
    s.fcircle(1295, 345, 18, "ink")
    return s


def build():
    L = Level(14, "Pencils", "colour pencils in a tin", "evening")
    L.summary = "queue of grooves that open one after another (rainbow order), region straightens pencils"
    L.sprite("background", background())
    L.sprite("tin_base", tin_base())
    L.sprite("tin_lid", tin_lid())
    L.sprite("groove", groove())
    for c in COLORS:
        L.sprite(f"pencil_{c}", pencil(c))
    L.deco("Background", "background", 0, 0, ORDER_BG, note="an oak desk top seen from above under warm lamp light")
    L.deco("TinLid", "tin_lid", 0, LID_Y, ORDER_BACK,
           note="the open lid, hinged at the top of the tin, printed with a rainbow (red outside, purple inside)")
    L.deco("TinBase", "tin_base", 0, TIN_Y, ORDER_BACK, note="the open navy tin with its cream tray")
    L.region("Tin", 0, TIN_Y, 3.8, 3.4, 1, 0, 0, note="over the tin a pencil turns straight, ready for a groove")
    for i, (c, y) in enumerate(zip(COLORS, GROOVES)):
        L.place(f"Groove{i}", "CorrectPosition", 0, y, 0.7, f"Pencil{c.title()}", "groove", show=i == 0,
                note=f"queue group {i}; the groove shows only while it is the open one")
    for c in START_ORDER:
        x, y, a = STARTS[c]
        k = COLORS.index(c)
        L.obj(f"Pencil{c.title()}", f"pencil_{c}", x, y, a, [f"Groove{k}"], solved=(0, GROOVES[k], 0),
              note=f"`releaseIfWrong` true; `rotationOnHold` {a} (its start angle); regions [Tin]")
        o = L.objs[-1]
        o["regions"] = ["Tin"]
        o["pickup"] = {"releaseIfWrong": True, "rotationOnHold": a}
    groups = [{"correctPositions": [f"Level/Places/Groove{i}"]} for i in range(7)]
    L.scene = {"rules": [{"type": "CorrectPositionQueue", "correctPositions": groups}], "camera": "#C8915F"}
    L.extra.append(
        "**Queue.** `CorrectPositionQueue` with seven groups of one groove each, top to bottom: Groove0 (red) … "
        "Groove6 (purple). Only Groove0 is open at the start; each filled groove opens the next, and the groove "
        "marker lives on the place node, so the player always sees the one groove that is open now.")
    L.picture = ("An oak desk seen from above in warm lamp light. At the top stands an open navy tin: its lid, folded "
                 "up, is printed with a rainbow and two clouds; its cream tray is empty except for one soft groove at "
                 "the top. Seven long colour pencils lie scattered on the desk below, crooked, in jumbled colours.")
    L.goal = "Put the pencils back into the tin in rainbow order, like the print on the lid: red at the top, purple at the bottom."
    L.mechanics = [
        "Seven plain `CorrectPosition` grooves in a `CorrectPositionQueue`: only the next groove is open (and shown), "
        "and each pencil lists only the groove of its colour, so the pencils go in one by one in rainbow order.",
        "`releaseIfWrong`: a pencil that is not the next colour, or dropped beside the tin, glides back to where it "
        "lay (with the wrong-place sound); one sent back from over the tin lies straight from then on, since the "
        "region it was let go in still rules its angle.",
        "`Region` over the tin (priority 1): a pencil held over the tin turns straight (0°); elsewhere it keeps the "
        "crooked angle it lay at (`rotationOnHold` = its start angle).",
        "Top view: no physics, no front edges.",
        "Redesigned from the first plan (pencils standing in the tin, slid sideways into order, a row-order win): "
        "no row-order win condition exists, so the order is built with a queue of grooves.",
    ]
    L.win = ["`WinOnCorrectPosition` with all seven pencils."]
    L.difficulty = ("The player must read the rainbow on the lid as an order and find which colour comes next; "
                    "orange against red and teal against blue need a second look.")
    return L
