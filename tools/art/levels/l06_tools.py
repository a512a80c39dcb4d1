"""Level 6: a tool wall with painted outlines; tools lie on the workbench and hang back on their pegs."""

from common import room
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

BOARD = "#a9c3d9"
PAINT = "#7f9dba"
BENCH_Y = -1.6
SHELF_Y = -3.4


def hammer():
    s = Svg(56, 120)
    s.rect(22, 30, 12, 86, 5, "oak", shades=[s_rect(29, 34, 5, 78, 2, shade("oak"))])
    s.rect(4, 6, 48, 28, 6, "metal", shades=[s_rect(4, 24, 48, 10, 0, shade("metal"))])
    s.path("M4 10 L-0 4 H10 Z", "metal", sil=False, stroke=False)
    s.rect(20, 96, 16, 20, 5, "red")
    return s


def screwdriver():
    s = Svg(26, 100)
    s.rect(9, 4, 8, 52, 2, "metal", shades=[s_rect(13, 6, 4, 48, 0, shade("metal"))])
    s.path("M9 4 L13 -0 L17 4 Z", "metal", stroke=False, sil=False)
    s.rect(3, 52, 20, 44, 8, "yellow", shades=[s_rect(15, 56, 6, 36, 3, shade("yellow"))])
    s.line(13, 60, 13, 88, color=shade("yellow"), w=3)
    return s


def wrench():
    s = Svg(34, 110)
    s.path("M6 12 Q6 2 17 2 Q28 2 28 12 L28 22 Q24 28 21 26 V16 H13 V26 Q10 28 6 22 Z", "metal")
    s.rect(11, 24, 12, 62, 5, "metal", shades=[s_rect(17, 28, 5, 54, 2, shade("metal"))])
    s.circle(17, 94, 13, "metal", shades=[s_circle(17, 94, 6, base(BOARD))])
    return s


def saw():
    s = Svg(64, 140)
    s.path("M12 46 H52 L40 134 Q32 138 26 134 Z", "metal",
           shades=[s_path("M34 46 H52 L40 134 Q36 136 34 136 Z", shade("metal"))])
    s.stroke("M13 52 l-4 8 l6 4 l-4 8 l6 4 l-4 8 l6 4 l-4 8 l6 4 l-4 8 l6 4 l-3 8", w=3)
    s.path("M8 6 H56 Q60 6 60 12 V40 Q60 48 52 48 H12 Q4 48 4 40 V12 Q4 6 8 6 Z", "teal",
           shades=[s_rect(16, 16, 32, 16, 7, base(BOARD))])
    s.rect(14, 14, 36, 20, 8, "teal", shades=[s_rect(18, 18, 28, 12, 5, base("cream"))], sil=False)
    return s


def pliers():
    s = Svg(44, 92)
    s.path("M18 4 Q14 20 16 34 H22 Q24 20 22 4 Z", "metal")
    s.path("M26 4 Q30 20 28 34 H22 Q20 20 22 4 Z", "metal")
    s.circle(22, 36, 7, "metal")
    s.path("M16 40 Q4 62 6 86 Q10 90 14 86 Q14 64 21 42 Z", "red")
    s.path("M28 40 Q40 62 38 86 Q34 90 30 86 Q30 64 23 42 Z", "red", shades=[s_path("M32 60 Q36 70 36 84 L33 84 Q33 70 30 62 Z", shade("red"))])
    return s


def brush():
    s = Svg(28, 100)
    s.path("M5 4 H23 Q25 22 22 30 H6 Q3 22 5 4 Z", "ink")
    s.rect(4, 28, 20, 18, 3, "metal", shades=[s_rect(4, 38, 20, 8, 0, shade("metal"))])
    s.rect(8, 44, 12, 52, 6, "coral", shades=[s_rect(15, 48, 4, 44, 2, shade("coral"))])
    s.fcircle(14, 86, 3, shade("coral"))
    return s


def scissors():
    s = Svg(44, 84)
    s.path("M18 4 Q12 24 18 44 H24 Q22 24 21 4 Z", "metal")
    s.path("M26 4 Q32 24 26 44 H20 Q22 24 23 4 Z", "metal", shades=[s_path("M25 8 Q29 24 25 40 L24 40 Z", shade("metal"))])
    s.circle(22, 44, 4, "grey")
    s.circle(12, 66, 12, "blue", shades=[s_circle(12, 66, 6, base(BOARD))])
    s.circle(32, 66, 12, "blue", shades=[s_circle(32, 66, 6, base(BOARD))])
    return s


def tape():
    s = Svg(62, 62)
    s.rect(4, 8, 54, 50, 14, "yellow", shades=[s_path(bottom_rr(4, 40, 54, 18, 14), shade("yellow"))])
    s.circle(30, 33, 14, "ink", shades=[s_circle(30, 33, 6, "grey")])
    s.rect(48, 48, 12, 8, 2, "metal")
    s.rect(22, 2, 18, 10, 4, "ink")
    return s


K = 1.2  # tools are drawn small and scaled up so thin handles still read on a phone
TOOLS = [  # name, sprite, painter, place (x, y), start (x, y, angle)
    ("Saw", "saw", saw, (-1.75, 2.5), (-1.7, BENCH_Y + 0.385, 90)),
    ("Hammer", "hammer", hammer, (-0.75, 2.6), (0.7, BENCH_Y + 0.335, 90)),
    ("Wrench", "wrench", wrench, (0.15, 2.65), (-0.6, SHELF_Y + 0.205, 90)),
    ("Screwdriver", "screwdriver", screwdriver, (0.95, 2.7), (-1.95, SHELF_Y + 0.155, 90)),
    ("Pliers", "pliers", pliers, (1.8, 2.75), (1.95, SHELF_Y + 0.265, 90)),
    ("Brush", "paintbrush", brush, (-1.6, 0.5), (0.7, SHELF_Y + 0.17, 90)),
    ("Scissors", "scissors", scissors, (-0.55, 0.55), (1.95, BENCH_Y + 0.265, 90)),
    ("Tape", "tape_measure", tape, (0.2, 0.6), (-0.45, BENCH_Y + 0.37, 0)),
]


def pegboard():
    w, h = 500, 500
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 10, BOARD, shades=[s_rect(4, h - 22, w - 8, 18, 0, "#8fadc6")])
    for y in range(30, h - 20, 40):
        s.raw(f'<line x1="30" y1="{y}" x2="{w - 20}" y2="{y}" stroke="#7f9dba" stroke-width="9" '
              f'stroke-linecap="round" stroke-dasharray="0 40"/>')
    # a small shelf with paint tins at the lower right
    s.rect(320, 380, 160, 14, 4, "oak")
    for x, c in [(334, "coral"), (380, "teal"), (426, "yellow")]:
        s.rect(x, 330, 40, 50, 5, "metal", shades=[s_rect(x, 340, 40, 24, 0, base(c))])
    return s


def background():
    s = room("stone", "grey", floor_y=-2.9, pattern="tiles", skirting=None, accent="#cbc3b8")
    # workbench: top plank, legs, lower shelf (the bench is drawn here; its surfaces have colliders)
    top = (5 - BENCH_Y) * 100
    low = (5 - SHELF_Y) * 100
    s.rect(800 - 290, low, 580, 22, 4, "oak", shades=[s_rect(800 - 290, low + 12, 580, 10, 0, shade("oak"))])
    for x in (800 - 270, 800 + 240):
        s.rect(x, top + 30, 30, 1000 - top - 30, 4, "walnut", shades=[s_rect(x + 18, top + 34, 10, 1000 - top, 0, shade("walnut"))])
    s.rect(800 - 300, top, 600, 36, 6, "oak", shades=[s_rect(800 - 300, top + 22, 600, 14, 0, shade("oak"))])
    # a lamp hanging from the ceiling, seen on wide windows too
    s.line(800, 0, 800, 40, w=4)
    # side shelves with jars (only on wide windows)
    for x in (140, 1300):
        s.rect(x, 420, 180, 16, 4, "oak")
        for i, c in enumerate(["orange", "teal", "pink"]):
            s.rect(x + 14 + i * 56, 350, 42, 70, 8, "glass", shades=[s_rect(x + 14 + i * 56, 372, 42, 40, 0, base(c))])
    return s


def build():
    L = Level(6, "Tools", "a workshop tool wall", "morning")
    L.summary = "painted outlines, placement turns the tool, physics falls"
    L.sprite("background", background())
    L.sprite("pegboard", pegboard())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="tiled workshop wall, workbench (top y −1.6) with a lower shelf (top y −3.4)")
    L.deco("Pegboard", "pegboard", 0, 1.6, ORDER_BACK, note="blue-grey pegboard x −2.5 … 2.5, y −0.9 … 4.1, small paint-tin shelf")
    L.collider("BenchTop", 0, BENCH_Y - 0.18, 6, 0.36, "top surface at y −1.6")
    L.collider("BenchShelf", 0, SHELF_Y - 0.11, 5.8, 0.22, "top surface at y −3.4")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    for name, spr, painter, (px, py), (sx, sy, ang) in TOOLS:
        s = painter().scaled(K)
        L.sprite(spr, s)
        m = s.silhouette(PAINT)
        m.fcircle(s.w / 2, 5, 5, "ink")
        L.sprite(spr + "_outline", m)
        L.place(name + "Hook", "CorrectPosition", px, py, 0.4, name, spr + "_outline",
                note="painted outline with a peg at its top; `rotationOnCorrectPosition` 0")
        L.obj(name, spr, sx, sy, ang, [name + "Hook"],
              note=("lies on its side (start angle 90); " if ang else "") +
                   f"falls (fall box {s.w / 100 - 0.04:.2f} × {s.h / 100 - 0.04:.2f}); `rotationOnHold` 0")
        L.objs[-1]["fall"] = (s.w / 100 - 0.04, s.h / 100 - 0.04, 0, 0)
    L.picture = ("A workshop: a tiled wall, a sturdy oak workbench with a lower shelf, and above it a blue-grey pegboard "
                 "with darker painted outlines of eight tools, each with a peg at its top, and a little shelf of paint "
                 "tins. The tools themselves lie about on the bench and on the lower shelf.")
    L.goal = "Every tool has its painted shape on the wall: hang each one on its own outline."
    L.mechanics = [
        "Plain `CorrectPosition` per tool; the marker is the tool's exact outline painted on the board (a shadow board).",
        "Tools lie on their side on the bench (their start angle 90 becomes `rotationOnGround`), stand upright when "
        "held (`rotationOnHold` 0), and hang at 0 once placed.",
        "`RigidbodyObject`: a tool let go off its outline falls, as it was held, onto the bench, the lower shelf or "
        "the floor and stays as it lands.",
        "A falling object stops gliding when let go away from its place and glides again when picked up or "
        "placed (`ChangePickupObjectMoveOnGroundOnEvents`, from the gliding falling pickup template), or the glide "
        "would hold it where it was let go against gravity.",
        "Several long thin tools (screwdriver, brush, wrench) have similar outlines: the player has to look at the ends.",
    ]
    L.win = ["`WinOnCorrectPosition` with all eight tools."]
    L.difficulty = "More objects (8) and more similar shapes than before; still one answer per object."
    return L
