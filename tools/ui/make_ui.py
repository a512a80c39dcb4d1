"""Draws the UI kit's sprites (panels, buttons, badges, toggles, sliders, cursors, the logo) into
assets/sprites/ui/. Run `python3 tools/ui/make_ui.py` from the repository after changing a shape here;
edit this file, not the SVG files. House style: flat colours, one dark warm outline, a shade tone on the
lower side, no text, no gradients."""

import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "sprites", "ui")
OUTLINE = "#4a3428"
SHADOW = "#3a2418"

WHITE = ("#fffdf8", "#e9e0d3")
BUTTER = ("#fbe7a6", "#efd17f")
LEAF = ("#6aa35e", "#538a4a")
LEAF_HOVER = ("#7bb36f", "#5f9a56")
CREAM = ("#fff4e0", "#f0dcbc")
CREAM_HOVER = ("#fffaf0", "#f5e4c8")
STONE = ("#d9d3cb", "#c2bab0")
RED = ("#e0524b", "#b93c37")
YELLOW = ("#f7cd5d", "#ddae3e")
WOOD = ("#e3b887", "#c9966a")
KHAKI = ("#cbb98a", "#b09d6e")
TEAL = ("#5fb3a8", "#47958b")
CORAL = ("#f08a73", "#d46d58")
BLUE = ("#6c9bd2", "#5480b5")


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            + "\n".join(body) + "\n</svg>\n")


def rr(x, y, w, h, r, fill, extra=""):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}"{extra}/>'


def rr_line(x, y, w, h, r, width=4):
    return (f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="none" stroke="{OUTLINE}" '
            f'stroke-width="{width}" stroke-linejoin="round"/>')


def circle(cx, cy, r, fill, extra=""):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}"{extra}/>'


def circle_line(cx, cy, r, width=4):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="{OUTLINE}" stroke-width="{width}"/>'


def path(d, fill, extra=""):
    return f'<path d="{d}" fill="{fill}"{extra}/>'


def path_line(d, width=4):
    return (f'<path d="{d}" fill="none" stroke="{OUTLINE}" stroke-width="{width}" stroke-linejoin="round" '
            f'stroke-linecap="round"/>')


def panel(colours):
    # 120 x 128: the card with a shade band at its foot and a soft shadow under it. Slices 44 / 52.
    base, shade = colours
    return svg(120, 128, [
        rr(6, 14, 108, 110, 36, SHADOW, ' fill-opacity="0.16"'),
        rr(4, 4, 112, 112, 36, shade),
        rr(4, 4, 112, 102, 36, base),
        rr(18, 12, 84, 10, 5, "#ffffff", ' fill-opacity="0.55"'),
        rr_line(4, 4, 112, 112, 36),
    ])


def button(colours, pressed=False):
    # 120 x 104: a pill with a lip of its shade tone below; pressed, the body sits on the lip. Slices 40 / 48.
    base, shade = colours
    top = 12 if pressed else 4
    return svg(120, 104, [
        rr(6, 18, 108, 84, 30, SHADOW, ' fill-opacity="0.14"'),
        rr(4, top, 112, 96 - top, 30, shade),
        rr(4, top, 112, 88 - top, 30, base),
        rr(28, top + 12, 64, 7, 3.5, "#ffffff", ' fill-opacity="0.3"'),
        rr_line(4, top, 112, 96 - top, 30),
    ])


def badge():
    # 64 x 64 circle; sliced 31 / 31 it widens into a pill for longer counts.
    base, shade = RED
    return svg(64, 64, [
        circle(32, 32, 28, shade),
        path("M4 30 A28 28 0 0 1 60 30 A28 24 0 0 1 4 30 Z", base),
        circle(32, 32, 28, "none", f' stroke="{OUTLINE}" stroke-width="4"'),
        rr(20, 12, 16, 7, 3.5, "#ffffff", ' fill-opacity="0.45"'),
    ])


def track(colours, h=64):
    base, shade = colours
    r = h / 2 - 4
    return svg(120, h, [
        rr(4, 4, 112, h - 8, r, base),
        rr(4, 4, 112, (h - 8) * 0.45, r, shade),
        rr(12, 4 + (h - 8) * 0.22, 96, (h - 8) * 0.5, r * 0.6, base),
        rr_line(4, 4, 112, h - 8, r),
    ])


def knob():
    base, shade = WHITE
    return svg(64, 64, [
        circle(33, 36, 26, SHADOW, ' fill-opacity="0.18"'),
        circle(32, 32, 26, shade),
        path("M6 30 A26 26 0 0 1 58 30 A26 22 0 0 1 6 30 Z", base),
        circle_line(32, 32, 26),
    ])


def focus_ring():
    # A soft white halo under a dashed-looking double line, seen on light and dark rooms alike.
    return svg(128, 128, [
        rr(6, 6, 116, 116, 26, "none", ' stroke="#fffdf8" stroke-opacity="0.95" stroke-width="12"'),
        rr(6, 6, 116, 116, 26, "none", ' stroke="#f4a259" stroke-width="6" stroke-dasharray="14 8"'),
    ])


def hand(closed):
    # 40 x 40 cursor; hot spot near the palm's centre (20, 18).
    base, shade = CREAM
    if closed:
        d = ("M10 18 Q10 12 14 12 Q15 9 18.5 9.5 Q20 7.5 23.5 8.5 Q26 8 27.5 11 Q31 11 31 15 L31 24 "
             "Q31 33 22 34 L18 34 Q10 33 10 26 Z")
        knuckles = ["M14 12 L14 18", "M18.5 10 L18.5 17", "M23.5 9 L23.5 17", "M27.5 11.5 L27.5 18"]
    else:
        d = ("M9 21 Q7 17 10 16 Q12 15.5 14 19 L14 8 Q14 5 16.5 5 Q19 5 19 8 L19 6 Q19 3.5 21.5 3.5 "
             "Q24 3.5 24 6 L24 8 Q24 5.5 26.5 5.5 Q29 5.5 29 8 L29 12 Q29 9.5 31.5 9.5 Q34 9.5 34 12 "
             "L34 24 Q34 34 24 35 L20 35 Q14 34.5 11 27 Z")
        knuckles = ["M19 8 L19 18", "M24 8 L24 18", "M29 12 L29 19"]
    return svg(40, 40, [
        path(d, base),
        path("M12 27 Q15 33 20 33.5 L24 33.5 Q30 33 31.5 27 Q25 30 12 27 Z", shade),
        path_line(d, 2.5),
    ] + [path_line(k, 2) for k in knuckles])


def logo():
    # 360 x 300: an open box on a shelf with a mug, a book and a star ready to go in.
    return svg(360, 300, [
        f'<ellipse cx="180" cy="272" rx="150" ry="14" fill="{SHADOW}" fill-opacity="0.16"/>',
        # book, leaning out of the box at the back
        f'<g transform="rotate(-14 128 120)">',
        rr(100, 60, 50, 120, 8, BLUE[0]), rr(138, 60, 12, 120, 4, BLUE[1]),
        rr(108, 78, 30, 8, 4, "#fffdf8", ' fill-opacity="0.7"'), rr_line(100, 60, 50, 120, 8),
        '</g>',
        # mug
        rr(196, 82, 70, 76, 12, CORAL[0]), rr(246, 82, 20, 76, 8, CORAL[1]),
        path_line("M266 100 Q292 100 292 120 Q292 140 266 140", 10),
        path("M266 100 Q292 100 292 120 Q292 140 266 140", "none", f' stroke="{CORAL[0]}" stroke-width="4"'),
        rr(206, 92, 10, 40, 5, "#ffffff", ' fill-opacity="0.5"'),
        rr_line(196, 82, 70, 76, 12),
        # the box
        path("M56 140 L304 140 L290 262 L70 262 Z", WOOD[0]),
        path("M230 140 L304 140 L290 262 L222 262 Z", WOOD[1]),
        path("M40 128 L320 128 L312 156 L48 156 Z", KHAKI[0]),
        path("M40 146 L320 146 L312 156 L48 156 Z", KHAKI[1]),
        path_line("M56 156 L70 262 L290 262 L304 156"),
        path_line("M40 128 L320 128 L312 156 L48 156 Z"),
        # a tidy tick on the front
        path_line("M146 206 L172 230 L218 184", 14),
        path("M146 206 L172 230 L218 184", "none",
             ' stroke="#fffdf8" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"'),
        # star above
        '<g transform="translate(246 10) scale(0.62)">',
        path("M50 7 L63.5 34.4 L93.7 38.8 L71.9 60.1 L77 90.2 L50 76 L23 90.2 L28.1 60.1 L6.3 38.8 L36.5 34.4 Z", YELLOW[0]),
        path("M50 53 L50 76 L23 90.2 L28.1 60.1 Z", YELLOW[1]),
        path_line("M50 7 L63.5 34.4 L93.7 38.8 L71.9 60.1 L77 90.2 L50 76 L23 90.2 L28.1 60.1 L6.3 38.8 L36.5 34.4 Z", 6),
        '</g>',
    ])


def glow():
    # a soft round light behind the win stars, in three faint rings
    return svg(200, 200, [
        circle(100, 100, 96, "#fff4c0", ' fill-opacity="0.25"'),
        circle(100, 100, 74, "#fff4c0", ' fill-opacity="0.35"'),
        circle(100, 100, 52, "#fffbe6", ' fill-opacity="0.5"'),
    ])


INK = "#4a4248"

# One symbol per colour, so the colour assist names a colour by shape alone. Each is drawn in ink inside a
# white badge, which reads on light and dark objects alike.
MARK_SHAPES = {
    "red": circle(32, 32, 12, INK),
    "orange": path("M32 17 L46 43 L18 43 Z", INK, ' stroke="#4a4248" stroke-width="3" stroke-linejoin="round"'),
    "yellow": path("M32 15 L36.7 26.5 L49 27.4 L39.6 35.4 L42.6 47.5 L32 41 L21.4 47.5 L24.4 35.4 L15 27.4 "
                   "L27.3 26.5 Z", INK),
    "green": rr(20, 20, 24, 24, 3, INK),
    "teal": path("M32 16 L47 32 L32 48 L17 32 Z", INK, ' stroke="#4a4248" stroke-width="2" stroke-linejoin="round"'),
    "blue": path("M27 17 L37 17 L37 27 L47 27 L47 37 L37 37 L37 47 L27 47 L27 37 L17 37 L17 27 L27 27 Z", INK),
    "purple": circle(30, 33, 14, INK) + circle(37, 28, 11.5, WHITE[0]),
    "pink": path("M32 46 L19 33 A7.5 7.5 0 0 1 32 22 A7.5 7.5 0 0 1 45 33 Z", INK,
                 ' stroke="#4a4248" stroke-width="2" stroke-linejoin="round"'),
    "terracotta": path("M32 17 L45 24.5 L45 39.5 L32 47 L19 39.5 L19 24.5 Z", INK),
    "navy": path("M32 15 C38 24 44 30 44 37 A12 12 0 0 1 20 37 C20 30 26 24 32 15 Z", INK),
    "coral": circle(32, 23, 7.5, INK) + circle(24, 37, 7.5, INK) + circle(40, 37, 7.5, INK) + circle(32, 32, 5, INK),
    "white": circle(32, 32, 11, "none", f' stroke="{INK}" stroke-width="5"'),
    "cream": rr(21.5, 21.5, 21, 21, 2, "none", f' stroke="{INK}" stroke-width="5"'),
    "sky": path("M16 36 Q24 24 32 34 Q40 44 48 32", "none", f' stroke="{INK}" stroke-width="6" stroke-linecap="round"'),
    "black": path("M17 26 A15 15 0 0 0 47 26 Z", INK),
    "grey": rr(18, 23, 28, 6, 3, INK) + rr(18, 35, 28, 6, 3, INK),
}


def mark(shape):
    base, shade = WHITE
    return svg(64, 64, [
        circle(33, 35, 28, SHADOW, ' fill-opacity="0.2"'),
        circle(32, 32, 28, base),
        path("M32 60 A28 28 0 0 0 60 32 A28 24 0 0 1 32 60 Z", shade),
        circle_line(32, 32, 28),
        shape,
    ])


SPRITES = {
    "panel": panel(WHITE),
    "panel_butter": panel(BUTTER),
    "button_primary": button(LEAF),
    "button_primary_hover": button(LEAF_HOVER),
    "button_primary_pressed": button(LEAF, pressed=True),
    "button_secondary": button(CREAM),
    "button_secondary_hover": button(CREAM_HOVER),
    "button_secondary_pressed": button(CREAM, pressed=True),
    "button_disabled": button(STONE),
    "badge": badge(),
    "toggle_off": track(STONE),
    "toggle_on": track(LEAF),
    "slider_track": track(STONE, 36),
    "slider_fill": track(LEAF, 36),
    "knob": knob(),
    "cursor_hand": hand(False),
    "cursor_grab": hand(True),
    "logo": logo(),
    "glow": glow(),
    "focus_ring": focus_ring(),
    **{"mark_" + name: mark(shape) for name, shape in MARK_SHAPES.items()},
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, text in SPRITES.items():
        with open(os.path.join(OUT, name + ".svg"), "w") as f:
            f.write(text)
    print(f"{len(SPRITES)} sprites written to {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
