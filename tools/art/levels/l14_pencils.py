"""Level 14: colour pencils standing in a tin; slide them sideways into rainbow order."""

import math

from common import room, window
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

COLORS = ["red", "orange", "yellow", "green", "teal", "blue", "purple"]
PW, PH = 50, 280
ROW_Y = 0.0
ROW_START = -1.75
START_SLOTS = [3, 6, 1, 4, 0, 5, 2]  # pencil k starts in slot START_SLOTS[k]
DESK_Y = -1.6


def pencil(c):
    s = Svg(PW, PH)
    s.path(f"M8 40 L25 6 L42 40 Z", "wood", shades=[s_path("M25 6 L42 40 H30 Z", shade("wood"))])
    s.path("M19 18 L25 6 L31 18 Z", c, stroke=False)
    s.rect(8, 38, 34, PH - 46, 3, c, shades=[s_rect(30, 40, 10, PH - 50, 0, shade(c)),
                                              s_rect(8, 40, 7, PH - 50, 0, "#ffffff", 0.35)])
    s.rect(8, PH - 18, 34, 14, 4, c, shades=[s_rect(8, PH - 14, 34, 6, 0, shade(c))])
    return s


def tin_back():
    s = Svg(420, 170)
    s.rect(4, 4, 412, 162, 14, "navy", shades=[s_rect(14, 14, 392, 140, 8, shade("navy"))])
    return s


def tin_front():
    s = Svg(420, 150)
    s.shadow(210, 146, 214, 6, 0.2)
    s.rect(4, 4, 412, 138, 14, "white", shades=[s_path(bottom_rr(4, 110, 412, 32, 14), shade("white"))])
    # a printed rainbow arc: the tin's picture, read as "these go in rainbow order"
    cx, cy = 210, 126
    for i, c in enumerate(COLORS):
        r = 96 - i * 11
        s.raw(f'<path d="M{cx - r} {cy} A{r} {r} 0 0 1 {cx + r} {cy}" fill="none" stroke="{base(c)}" stroke-width="11"/>')
    s.fcircle(cx - 120, 110, 16, "#ffffff")
    s.fcircle(cx - 104, 104, 20, "#ffffff")
    s.fcircle(cx + 110, 108, 18, "#ffffff")
    s.fcircle(cx + 128, 112, 14, "#ffffff")
    s.raw(f'<rect x="4" y="4" width="412" height="138" rx="14" fill="none" stroke="#4a3428" stroke-width="4"/>')
    return s


def background():
    s = room("lilac", "walnut", floor_y=-3.2, pattern="stripes", accent="#d9cbe6")
    window(s, 1180, 150, 260, 300, sky="navy")
    # desk top across the whole width, warm lamp light
    dy = (5 - DESK_Y) * 100
    s.rect(-10, dy, 1620, 40, 0, "oak", shades=[s_rect(-10, dy + 24, 1620, 16, 0, shade("oak"))])
    s.frect(0, dy + 40, 1600, 1000 - dy - 40, 0, shade("walnut"))
    s.fpath("M560 0 L1040 0 L1240 660 L360 660 Z", "#fff3c4", 0.18)
    # drawers in the desk's front
    for x in (330, 870):
        s.rect(x, dy + 90, 400, 150, 10, "walnut", shades=[s_rect(x + 10, dy + 100, 380, 130, 6, shade("walnut"))])
        s.rect(x + 160, dy + 150, 80, 18, 9, "brass")
    # sharpener, eraser and a notebook on the desk far left and right
    s.rect(150, dy - 60, 240, 60, 8, "coral", shades=[s_rect(150, dy - 30, 240, 30, 0, shade("coral"))])
    s.rect(1260, dy - 40, 90, 40, 8, "pink")
    s.rect(1380, dy - 50, 60, 50, 6, "metal")
    return s


def build():
    L = Level(14, "Pencils", "colour pencils in a tin", "evening")
    L.layer_start = -40
    L.summary = "row order (stack order) win, sideways-only drag, sorting-order trick"
    L.sprite("background", background())
    L.sprite("tin_back", tin_back())
    L.sprite("tin_front", tin_front())
    for c in COLORS:
        L.sprite(f"pencil_{c}", pencil(c))
    L.deco("Background", "background", 0, 0, ORDER_BG, note="lilac wall, night window, desk top (surface y −1.6) under warm lamp light")
    L.deco("TinBack", "tin_back", 0, -0.75, ORDER_BACK, note="inside of the open navy tin")
    L.deco("TinFront", "tin_front", 0, -0.9, ORDER_FRONT, note="white tin front with a rainbow print; its top edge is at y −0.15")
    for k, c in enumerate(COLORS):
        slot = START_SLOTS[k]
        x = ROW_START + PW / 200 + slot * PW / 100
        L.obj(f"Pencil{c.title()}", f"pencil_{c}", round(x, 3), ROW_Y, 0, [],
              solved=(round(ROW_START + PW / 200 + k * PW / 100, 3), ROW_Y, 0),
              order=-40 + k,
              note="`xSize` 0.5; `allowVerticalMovement` false; `hardDownSortIndex` −30; no correct positions; "
                   "`placedIncorrectSounds` empty")
    L.extra.append(
        "**Row.** `StackObjects` on an empty node: pickupObjects = [PencilRed, PencilOrange, PencilYellow, "
        "PencilGreen, PencilTeal, PencilBlue, PencilPurple] (this list order is the rainbow), "
        "`horizontalPositionStart` −1.75, `checkPositions` false. The start x values in the table put the pencils "
        "in the slots 3, 6, 1, 4, 0, 5, 2; the row packs them 0.5 apart from x −1.5 to 1.5.")
    L.extra.append(
        "**Sorting orders.** This level's `ObjectsLayer` uses startSortingOrder −40 (step 1), so at the start every "
        "pencil is drawn behind the tin front (−20). A held pencil is lifted to 8 (in front of everything); "
        "`hardDownSortIndex` −30 puts it behind the tin front again when let go.")
    L.picture = ("A lilac study at night; warm lamp light falls on an oak desk. On it stands an open navy tin with a "
                 "white front printed with a rainbow and two clouds. Seven long colour pencils stand in the tin, tips up, "
                 "in a jumbled order of colours.")
    L.goal = "Slide the pencils sideways until they stand in rainbow order, like the picture on the tin."
    L.mechanics = [
        "`StackObjects` row: the pencils stand packed side by side; dragging one past its neighbours re-orders the row "
        "on the fly (the others glide aside).",
        "`allowVerticalMovement` false: a pencil only moves sideways.",
        "Order win: `WinOnCorrectStackOrder` checks the row on every put-down.",
        "Sorting-order trick (see above) keeps the pencils inside the tin.",
    ]
    L.win = ["`WinOnCorrectStackOrder`: stackObjects = the row; correctStuckOrders = [0, 1, 2, 3, 4, 5, 6] and "
             "[6, 5, 4, 3, 2, 1, 0] (either direction of the rainbow counts); `customCheck` false; `checkPositions` false."]
    L.difficulty = ("A new gesture (sideways sliding) and a pure ordering puzzle; teal and blue, red and orange are "
                    "close, so the player has to look.")
    return L
