"""Tiny SVG builder for PutAway sprites: one palette, one outline, flat shade tones.

Sprites are drawn in source pixels (100 px = 1 world unit), SVG axes (y down).
Every outlined shape is drawn as fill, then its inner shade shapes, then a stroke-only
copy on top, so the outline always sits over the shading without clip paths.
"""

OUTLINE = "#4a3428"
OUTLINE_W = 4
SHADOW = "#3a2418"  # contact shadow colour, used with fill-opacity

# name: (base, shade)
P = {
    "cream": ("#fff4e0", "#f0dcbc"),
    "white": ("#fffdf8", "#e9e0d3"),
    "peach": ("#f6d9c4", "#e8c2a7"),
    "mint": ("#d8ebdd", "#bcd8c4"),
    "sky": ("#d6e4f0", "#b9cde0"),
    "lilac": ("#e4d8ee", "#cdbddc"),
    "butter": ("#fbe7a6", "#efd17f"),
    "rose": ("#f7d3d3", "#e8b4b4"),
    "wood": ("#e3b887", "#c9966a"),
    "oak": ("#c8915f", "#a87448"),
    "walnut": ("#a8744f", "#8a5a3b"),
    "red": ("#e0524b", "#b93c37"),
    "coral": ("#f08a73", "#d46d58"),
    "orange": ("#f4a259", "#d9843c"),
    "yellow": ("#f7cd5d", "#ddae3e"),
    "lime": ("#c5d86d", "#a7bb52"),
    "green": ("#8cc084", "#6fa368"),
    "leaf": ("#6aa35e", "#538a4a"),
    "teal": ("#5fb3a8", "#47958b"),
    "blue": ("#6c9bd2", "#5480b5"),
    "navy": ("#3e5c8a", "#2e4770"),
    "purple": ("#9b7bc0", "#7f62a3"),
    "pink": ("#f2a7be", "#d98aa3"),
    "grey": ("#b8b2ac", "#9a948e"),
    "stone": ("#d9d3cb", "#c2bab0"),
    "ink": ("#4a4248", "#37303a"),
    "metal": ("#c9ced4", "#a5acb4"),
    "brass": ("#e2b857", "#c69a3c"),
    "glass": ("#dff1f2", "#bfe0e2"),
    "terracotta": ("#d98a5f", "#bb6e45"),
    "denim": ("#5a78a6", "#45608a"),
    "khaki": ("#cbb98a", "#b09d6e"),
    "brown": ("#8c5a3c", "#70452d"),
}


def base(c):
    return P[c][0] if c in P else c


def shade(c):
    return P[c][1] if c in P else c


def f(v):
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


class Svg:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.els = []
        self.sil = []  # geometry of outlined shapes, for place silhouettes

    # --- raw ---------------------------------------------------------------
    def raw(self, s):
        self.els.append(s)
        return self

    def _geom(self, kind, attrs):
        return f"<{kind} {attrs}"

    # --- outlined bodies ---------------------------------------------------
    def body(self, kind, attrs, fill, shades=(), stroke=True, sil=True, sw=OUTLINE_W):
        """An outlined shape: fill, shade shapes (list of raw strings), outline on top."""
        self.els.append(f'<{kind} {attrs} fill="{base(fill)}"/>')
        for s in shades:
            self.els.append(s)
        if stroke:
            self.els.append(
                f'<{kind} {attrs} fill="none" stroke="{OUTLINE}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"/>'
            )
        if sil:
            self.sil.append((kind, attrs))
        return self

    def rect(self, x, y, w, h, r=0, fill="cream", shades=(), **kw):
        a = f'x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"' + (f' rx="{f(r)}"' if r else "")
        return self.body("rect", a, fill, shades, **kw)

    def circle(self, cx, cy, r, fill="cream", shades=(), **kw):
        return self.body("circle", f'cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"', fill, shades, **kw)

    def ellipse(self, cx, cy, rx, ry, fill="cream", shades=(), **kw):
        return self.body("ellipse", f'cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"', fill, shades, **kw)

    def path(self, d, fill="cream", shades=(), **kw):
        return self.body("path", f'd="{d}"', fill, shades, **kw)

    def poly(self, pts, fill="cream", shades=(), **kw):
        return self.path(pd(pts), fill, shades, **kw)

    # --- flat details (no outline) -----------------------------------------
    def frect(self, x, y, w, h, r=0, fill="cream", op=None):
        self.els.append(s_rect(x, y, w, h, r, fill, op))
        return self

    def fcircle(self, cx, cy, r, fill, op=None):
        self.els.append(s_circle(cx, cy, r, fill, op))
        return self

    def fellipse(self, cx, cy, rx, ry, fill, op=None):
        self.els.append(s_ellipse(cx, cy, rx, ry, fill, op))
        return self

    def fpath(self, d, fill, op=None):
        self.els.append(s_path(d, fill, op))
        return self

    def fpoly(self, pts, fill, op=None):
        return self.fpath(pd(pts), fill, op)

    def line(self, x1, y1, x2, y2, color=OUTLINE, w=OUTLINE_W, op=None):
        o = f' stroke-opacity="{op}"' if op is not None else ""
        self.els.append(
            f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="{base(color)}" stroke-width="{f(w)}" stroke-linecap="round"{o}/>'
        )
        return self

    def stroke(self, d, color=OUTLINE, w=OUTLINE_W, op=None, dash=None):
        o = f' stroke-opacity="{op}"' if op is not None else ""
        da = f' stroke-dasharray="{dash}"' if dash else ""
        self.els.append(
            f'<path d="{d}" fill="none" stroke="{base(color)}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"{o}{da}/>'
        )
        return self

    def shadow(self, cx, cy, rx, ry, op=0.18):
        """Soft contact shadow under a standing object (below the alpha the collider tracer keeps)."""
        self.els.append(s_ellipse(cx, cy, rx, ry, SHADOW, op))
        return self

    def shine(self, d, op=0.45):
        self.els.append(s_path(d, "#ffffff", op))
        return self

    # --- output ------------------------------------------------------------
    def scaled(self, k):
        """The same drawing k times larger (content wrapped in one scale transform)."""
        t = Svg(round(self.w * k), round(self.h * k))
        t.els = [f'<g transform="scale({k})">'] + self.els + ["</g>"]
        t.sil = self.sil
        t.k = k
        return t

    def inner(self):
        return "".join(self.els)

    def text(self):
        return (
            f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" viewBox="0 0 {self.w} {self.h}">'
            + "\n".join(self.els)
            + "\n</svg>\n"
        )

    def count(self):
        return len(self.els)

    def silhouette(self, color, op=None, pad_out=0):
        """A place marker: every outlined shape of this sprite filled with one colour."""
        s = Svg(self.w, self.h)
        o = f' fill-opacity="{op}"' if op is not None else ""
        k = getattr(self, "k", None)
        if k:
            s.els.append(f'<g transform="scale({k})">')
        for kind, attrs in self.sil:
            s.els.append(f'<{kind} {attrs} fill="{base(color)}"{o}/>')
            if pad_out:
                s.els.append(
                    f'<{kind} {attrs} fill="none" stroke="{base(color)}" stroke-width="{pad_out}" stroke-linejoin="round"{" stroke-opacity=" + chr(34) + str(op) + chr(34) if op is not None else ""}/>'
                )
        if k:
            s.els.append("</g>")
        return s


def _op(op):
    return f' fill-opacity="{op}"' if op is not None else ""


def s_rect(x, y, w, h, r=0, fill="cream", op=None):
    rr = f' rx="{f(r)}"' if r else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{rr} fill="{base(fill)}"{_op(op)}/>'


def s_circle(cx, cy, r, fill, op=None):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{base(fill)}"{_op(op)}/>'


def s_ellipse(cx, cy, rx, ry, fill, op=None):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{base(fill)}"{_op(op)}/>'


def s_path(d, fill, op=None):
    return f'<path d="{d}" fill="{base(fill)}"{_op(op)}/>'


def s_poly(pts, fill, op=None):
    return s_path(pd(pts), fill, op)


def pd(pts, close=True):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in pts)
    return d + (" Z" if close else "")


def rrpath(x, y, w, h, r):
    """Rounded-rect as a path (for shade shapes that must follow a body's corners)."""
    r = min(r, w / 2, h / 2)
    return (
        f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} V{f(y + h - r)} "
        f"A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} "
        f"V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z"
    )


def bottom_rr(x, y, w, h, r):
    """Rect with only the bottom corners rounded (a shade band at the foot of a rounded body)."""
    r = min(r, w / 2, h)
    return (
        f"M{f(x)} {f(y)} H{f(x + w)} V{f(y + h - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} "
        f"H{f(x + r)} A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} Z"
    )


def right_rr(x, y, w, h, r):
    """Rect with only the right corners rounded (a shade band down the right side)."""
    r = min(r, w, h / 2)
    return (
        f"M{f(x)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} V{f(y + h - r)} "
        f"A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x)} Z"
    )
