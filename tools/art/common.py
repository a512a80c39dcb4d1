"""Pieces several levels share: a room background seen from the front, wallpaper patterns, boards."""

from svgkit import Svg, base, bottom_rr, s_path, s_rect, shade


def wy(y):
    """World y to background pixel y (background is 1000 px tall, centred)."""
    return (5 - y) * 100


def wx(x):
    return (x + 8) * 100


def room(wall="peach", floor="oak", floor_y=-2.4, pattern="stripes", skirting="white", accent=None):
    """Front view of a room: wall above floor_y (world), floor boards below, a skirting board between."""
    s = Svg(1600, 1000)
    fy = wy(floor_y)
    s.frect(0, 0, 1600, fy, 0, wall)
    acc = accent or shade(wall)
    if pattern == "stripes":
        for i in range(0, 1600, 120):
            s.frect(i, 0, 44, fy, 0, acc, 0.45)
    elif pattern == "dots":
        # one dashed line per row: round caps on zero-length dashes draw the dots
        for j, y in enumerate(range(40, int(fy) - 20, 90)):
            off = 55 if j % 2 else 0
            s.raw(f'<line x1="{20 + off}" y1="{y}" x2="1620" y2="{y}" stroke="{base(acc)}" stroke-opacity="0.6" '
                  f'stroke-width="18" stroke-linecap="round" stroke-dasharray="0 110"/>')
    elif pattern == "tiles":
        # grout: one line per row for the horizontal joint, one dashed thick line per row for the vertical ones
        for j, y in enumerate(range(0, int(fy), 80)):
            s.frect(0, y + 76, 1600, 4, 0, acc)
            h = min(80, fy - y)
            s.raw(f'<line x1="{-40 if j % 2 else 0}" y1="{y + h / 2}" x2="1640" y2="{y + h / 2}" stroke="{base(acc)}" '
                  f'stroke-width="{h}" stroke-dasharray="4 76" stroke-dashoffset="-38"/>')
    elif pattern == "diamonds":
        for j, y in enumerate(range(30, int(fy), 100)):
            for i in range(-50, 1650, 100):
                x = i + (50 if j % 2 else 0)
                s.fpath(f"M{x} {y - 14} L{x + 10} {y} L{x} {y + 14} L{x - 10} {y} Z", acc, 0.7)
    elif pattern == "planks":
        for x in range(0, 1600, 140):
            s.frect(x, 0, 4, fy, 0, acc, 0.8)
    # floor
    s.frect(0, fy, 1600, 1000 - fy, 0, floor)
    rows = 4
    h = (1000 - fy) / rows
    for r in range(rows):
        y = fy + r * h
        s.frect(0, y + h - 4, 1600, 4, 0, shade(floor))
        off = 0 if r % 2 == 0 else 110
        s.raw(f'<line x1="{off - 220}" y1="{y + h / 2}" x2="1820" y2="{y + h / 2}" stroke="{shade(floor)}" '
              f'stroke-width="{h}" stroke-dasharray="4 216"/>')
    s.fpath(f"M0 {fy} H1600 V{fy + 60} H0 Z", "#3a2418", 0.08)
    if skirting:
        s.frect(0, fy - 24, 1600, 28, 0, skirting)
        s.frect(0, fy - 4, 1600, 6, 0, shade(skirting))
    return s


def window(s, x, y, w, h, sky="sky", frame="white"):
    """A window drawn into a background (pixel coordinates)."""
    s.rect(x, y, w, h, 10, frame)
    s.frect(x + 16, y + 16, w - 32, h - 32, 6, sky)
    s.fpath(f"M{x + 16} {y + h - 60} Q{x + w * 0.3} {y + h - 110} {x + w * 0.55} {y + h - 70} "
            f"Q{x + w * 0.8} {y + h - 120} {x + w - 16} {y + h - 80} V{y + h - 16} H{x + 16} Z", "green", 0.8)
    s.fcircle(x + w * 0.72, y + h * 0.3, min(w, h) * 0.1, "#fff3c4")
    s.frect(x + w / 2 - 5, y + 16, 10, h - 32, 0, frame)
    s.frect(x + 16, y + h / 2 - 5, w - 32, 10, 0, frame)


def board(w, h, fill="wood", r=6):
    """A plain outlined board (shelf plank, rail) with a shade band along its bottom."""
    s = Svg(w, h)
    s.rect(2, 2, w - 4, h - 4, r, fill, shades=[s_path(bottom_rr(2, h * 0.55, w - 4, h * 0.45 - 2, r), shade(fill))])
    return s


def frame_pic(s, x, y, w, h, color):
    """A small framed picture for background decoration (pixel coordinates)."""
    s.rect(x, y, w, h, 6, "walnut")
    s.frect(x + 12, y + 12, w - 24, h - 24, 2, color)
    s.fpath(f"M{x + 12} {y + h - 12} L{x + w * 0.4} {y + h * 0.45} L{x + w * 0.6} {y + h * 0.65} "
            f"L{x + w * 0.75} {y + h * 0.5} L{x + w - 12} {y + h - 12} Z", shade(color))
