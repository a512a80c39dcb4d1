"""Level 14: colour pencils lying side by side in their tin, seen from above, slid sideways into rainbow order."""

from level import ORDER_BACK, ORDER_BG, Level
from svgkit import Svg, base, bottom_rr, s_path, s_rect, shade

COLORS = ["red", "orange", "yellow", "green", "teal", "blue", "purple"]
PW, PH = 240, 36
TIN_Y = 0.55  # centre of the open tin
LID_Y = 3.0
ROW_X0, ROW_STEP = -1.47, 0.42  # left edge of the row and the width each pencil takes in it
START_ORDER = ["orange", "green", "teal", "red", "purple", "yellow", "blue"]
# drawn length in pixels: neither the colours nor the start order say anything about it
LENGTHS = {"orange": 210, "green": 150, "teal": 225, "red": 180, "purple": 240, "yellow": 165, "blue": 195}


def row_x(slot):
    return round(ROW_X0 + ROW_STEP * slot + ROW_STEP / 2, 2)


def pencil(c):
    """A pencil lying on its side, end cap to the left and tip to the right; shorter ones leave the canvas empty
    at the tip side, so that in the tin all end caps line up and the tips step."""
    n = LENGTHS[c]
    e = n - 40  # where the wood starts
    s = Svg(PW, PH)
    s.shadow(n / 2 + 4, PH - 4, n / 2 - 8, 3, 0.14)
    s.rect(18, 4, e - 18, 28, 3, c, shades=[s_rect(20, 22, e - 22, 8, 0, shade(c)), s_rect(20, 7, e - 22, 5, 0, "#ffffff", 0.35)])
    s.rect(4, 5, 18, 26, 4, "metal", shades=[s_rect(6, 20, 14, 9, 0, shade("metal"))])
    s.path(f"M{e} 4 L{e + 36} 18 L{e} 32 Z", "wood", shades=[s_path(f"M{e} 20 L{e + 36} 18 L{e} 32 Z", shade("wood"))])
    s.path(f"M{e + 24} 13.5 L{e + 36} 18 L{e + 24} 22.5 Z", c, stroke=False)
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
    L.summary = "row of pencils slid sideways into rainbow order, either way round, or by length (three options)"
    L.sprite("background", background())
    L.sprite("tin_base", tin_base())
    L.sprite("tin_lid", tin_lid())
    for c in COLORS:
        L.sprite(f"pencil_{c}", pencil(c))
    L.deco("Background", "background", 0, 0, ORDER_BG, note="an oak desk top seen from above under warm lamp light")
    L.deco("TinLid", "tin_lid", 0, LID_Y, ORDER_BACK,
           note="the open lid, hinged at the top of the tin, printed with a rainbow (red outside, purple inside)")
    L.deco("TinBase", "tin_base", 0, TIN_Y, ORDER_BACK, note="the open navy tin with its cream tray")
    for slot, c in enumerate(START_ORDER):
        k = COLORS.index(c)
        L.obj(f"Pencil{c.title()}", f"pencil_{c}", row_x(slot), TIN_Y, 90, [],
              solved=(row_x(k), TIN_Y, 90),
              note=f"tip up; {LENGTHS[c] / 100:g} long; row index {k}; `allowVerticalMovement` false, `xSize` {ROW_STEP}, `rotationOnHold` 90")
    L.extra.append(
        "**Row.** One `StackObjects` (`horizontalPositionStart` −1.47) lists the pencils red to purple, so an "
        "order of indices reads as the rainbow. The row keeps the pencils packed side by side; while one is "
        "dragged sideways the others shuffle out of its way.")
    L.picture = ("An oak desk seen from above in warm lamp light. At the top stands an open navy tin: its lid, folded "
                 "up, is printed with a rainbow and two clouds; in its cream tray seven colour pencils of seven "
                 "lengths lie side by side, end caps in a line and tips up, in jumbled colours.")
    L.goal = ("Sort the pencils into rainbow order, like the print on the lid: red to purple from the left, or "
              "purple to red; or let the tips climb like stairs, shortest to longest.")
    L.mechanics = [
        "`StackObjects` row of seven pencils: a pencil moves only sideways (`allowVerticalMovement` false) and the "
        "row re-orders by x while it is held, so a drop anywhere in the tin slides it into a new slot.",
        "No places: pencils never leave the tin; a pencil let go glides to its slot in the row.",
        "Top view: no physics, no front edges.",
    ]
    L.win = [
        "Three options (`separateConditions` true, `starsCount` 3), each a `WinOnCorrectStackOrder` over the row: "
        "**\"rainbow\"** red … purple from the left (0–6), **\"reversed\"** purple … red (6–0), **\"length\"** "
        "shortest to longest or longest to shortest (green, yellow, red, blue, orange, teal, purple: 3 2 0 5 1 4 6, "
        "or the reverse). Each checks the whole row of seven, so a row one swap short wins nothing.",
        "The frame's `WinOnCorrectPosition` stays for its climbing notes and is not a win condition of the level.",
    ]
    L.difficulty = ("The player must read the rainbow on the lid as an order; orange against red and teal against "
                    "blue need a second look. The second star asks them to see that the rainbow reads either way, the third to "
                    "look past the colours at the lengths.")
    L.scene = {"camera": "#C8915F"}
    return L
