"""Level 3: books from two floor piles go back onto the empty middle shelf, by colour, height or thickness."""

from common import room, window
from level import ORDER_BACK, ORDER_BG, ORDER_FRONT, ORDER_PLACED_BEHIND, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

CASE_X0, CASE_X1 = -2.2, 2.2
BOARDS = [1.45, -0.6, -2.3]  # top surfaces of the three boards; the middle one puts the book row at y 0
ROW_H = 1.2
BOOKS = [  # name, colour, width, height, band colour; widths step by 0.06 and heights by 0.07, so that a row by
# either reads at a glance
    ("BookRed", "red", 0.38, 1.01, "butter"),
    ("BookBlue", "blue", 0.50, 1.15, "white"),
    ("BookYellow", "yellow", 0.26, 0.80, "coral"),
    ("BookGreen", "leaf", 0.56, 0.94, "butter"),
    ("BookPurple", "purple", 0.32, 1.08, "pink"),
    ("BookTeal", "teal", 0.44, 0.87, "white"),
]
# The first book leans on the left bookend (its inner face is at x −1.76).
START_X, SPACE = -1.74, 0.02


def px(x):
    return (x - CASE_X0) * 100


def py(y, top=3.7):
    return (top - y) * 100


def case_back():
    w, h = 440, 640  # world x -2.2..2.2, y -2.7..3.7
    s = Svg(w + 20, h + 20)
    o = 10
    s.rect(o, o, w, h, 8, "oak")
    s.frect(o + 24, o + 24, w - 48, h - 48, 4, shade("oak"))
    for b in BOARDS:
        y = o + py(b)
        s.frect(o + 24, y - 8, w - 48, 8, 0, "#000000", 0.12)
        s.rect(o + 16, y, w - 32, 26, 3, "oak")
    # top shelf: a globe and a vase; bottom shelf: a basket and two boxes (part of the picture)
    y1 = o + py(BOARDS[0])
    s.rect(o + 70, y1 - 20, 50, 16, 4, "walnut")
    s.circle(o + 95, y1 - 62, 40, "sky", shades=[s_path(f"M{o + 70} {y1 - 80} Q{o + 95} {y1 - 50} {o + 128} {y1 - 78} "
                                                        f"Q{o + 120} {y1 - 40} {o + 90} {y1 - 36} Z", "green")])
    s.path(f"M{o + 300} {y1} L{o + 290} {y1 - 70} Q{o + 310} {y1 - 96} {o + 330} {y1 - 70} L{o + 320} {y1} Z", "coral")
    s.stroke(f"M{o + 304} {y1 - 90} Q{o + 296} {y1 - 140} {o + 280} {y1 - 150} M{o + 312} {y1 - 92} Q{o + 326} {y1 - 140} {o + 344} {y1 - 146}", color="leaf", w=5)
    y3 = o + py(BOARDS[2])
    s.path(f"M{o + 60} {y3} L{o + 50} {y3 - 90} H{o + 200} L{o + 190} {y3} Z", "khaki",
           shades=[s_rect(o + 56, y3 - 60, 138, 8, 0, shade("khaki")), s_rect(o + 60, y3 - 30, 130, 8, 0, shade("khaki"))])
    s.rect(o + 250, y3 - 80, 120, 80, 6, "rose", shades=[s_rect(o + 250, y3 - 80, 120, 16, 0, shade("rose"))])
    s.rect(o + 270, y3 - 120, 80, 40, 5, "mint")
    # bookends on the middle shelf
    y2 = o + py(BOARDS[1])
    s.path(f"M{o + 34} {y2} V{y2 - 80} H{o + 44} V{y2 - 10} H{o + 70} V{y2} Z", "ink")
    s.path(f"M{o + 406} {y2} V{y2 - 80} H{o + 396} V{y2 - 10} H{o + 370} V{y2} Z", "ink")
    return s


def case_front():
    w = 440
    s = Svg(w + 20, 40)
    s.rect(10 + 12, 8, w - 24, 22, 3, "wood", shades=[s_rect(22, 20, w - 24, 10, 0, shade("wood"))])
    return s


def book(color, w, h, band):
    W, H = int(w * 100), int(ROW_H * 100)
    s = Svg(W, H)
    bh = int(h * 100)
    top = H - bh
    s.rect(3, top + 2, W - 6, bh - 4, 5, color,
           shades=[s_rect(W - 14, top + 4, 9, bh - 8, 0, shade(color)),
                   s_rect(3, top + 14, W - 6, 10, 0, base(band)),
                   s_rect(3, H - 28, W - 6, 10, 0, base(band)),
                   s_rect(W / 2 - 9, top + bh * 0.38, 18, bh * 0.22, 3, "#fffdf8", 0.85)])
    return s


def row_positions():
    xs, x = [], START_X
    for _, _, w, _, _ in BOOKS:
        xs.append(x + w / 2)
        x += w + SPACE
    return xs


def background():
    s = room("mint", "walnut", floor_y=-2.9, pattern="diamonds", accent="#ffffff")
    window(s, 1130, 160, 280, 300)
    window(s, 190, 160, 280, 300)
    return s


def build():
    L = Level(3, "Bookshelf", "a bookcase with an empty shelf", "morning")
    L.summary = "row laid out by size, ordered by colour, height or width (three options), region turns lying books, front edge"
    L.sprite("background", background())
    L.sprite("bookcase_back", case_back())
    L.sprite("bookcase_front", case_front())
    for name, c, w, h, band in BOOKS:
        L.sprite(name.lower().replace("book", "book_"), book(c, w, h, band))
    L.deco("Background", "background", 0, 0, ORDER_BG, note="mint wall with a diamond pattern, dark floor")
    L.deco("BookcaseBack", "bookcase_back", 0, 0.5, ORDER_BACK,
           note="frame, three boards (tops at y 1.45, −0.6, −2.3), globe, vase, basket and boxes, two bookends on the middle board")
    L.deco("BookcaseFrontLip", "bookcase_front", 0, BOARDS[1] - 0.09, ORDER_FRONT,
           note="front lip of the middle board; hides the feet of the books standing on it")
    row_y = BOARDS[1] + ROW_H / 2
    xs = row_positions()
    for i, x in enumerate(xs):
        L.place(f"Row{i}", "CorrectPosition", x, row_y, 0.5, "any book",
                note="child of `BookRow`; moved by the row controller")
    L.regions.append(dict(name="BookcaseRegion", x=0, y=0.5, w=4.4, h=6.4, priority=1, on_ground=0, on_hold=0,
                          note="in front of the bookcase a book stands upright; elsewhere it lies flat (its own 90°)"))
    # two floor piles, books lying flat (turned 90°): visual at the right end of the turned canvas
    piles = [(-1.15, [0, 2, 4]), (1.45, [1, 3, 5])]
    starts = {}
    for cx, idx in piles:
        y = -4.5
        for k in idx:
            name, c, w, h, band = BOOKS[k]
            starts[name] = (round(cx - (0.6 - h / 2), 3), round(y + w / 2, 3))
            y += w
    for i, (name, c, w, h, band) in enumerate(BOOKS):
        sx, sy = starts[name]
        L.obj(name, name.lower().replace("book", "book_"), sx, sy, 90, [f"Row{j}" for j in range(6)],
              solved=(xs[i], row_y, 0), order=ORDER_PLACED_BEHIND,
              note=f"`xSize` {w}; `rotationOnHold` 0; lies flat at start (angle 90 becomes its `rotationOnGround`); "
                   "`hardCorrectPosSortIndex` −30")
    L.extra.append(
        "**Row controller.** `BookRow`: an empty node at (0, 0) with `CorrectPositionsControllerBySize`: positions "
        "= [Row0 … Row5] (its children), objects = all six books, `startX` −1.74 (the first book leans on the left bookend), `space` 0.02, `endX` 1.74 (the right bookend): a book let go anywhere between the bookends reaches every place of the row and takes a free one, so no book is ever pushed out. Each place is centred on the width of its book (the average width while empty). The controller writes "
        "(x, 0, 0) for each position, so the row lies on y 0 whether that is read as local or world: every book "
        "sprite is 1.2 units tall with the book standing on the sprite's bottom edge, so a centre at y 0 puts each "
        "book on the middle board (top surface y −0.6). The book sprites are only as wide as the book, so `xSize` = "
        "sprite width. The x values in the places table are where the positions sit with the books in list order; "
        "the controller moves them as books arrive.")
    L.picture = ("A tall oak bookcase on a mint wall between two windows. The top board holds a globe and a vase with a "
                 "twig, the bottom board a basket and two boxes; the middle board is bare between two black bookends. "
                 "In front of the bookcase two untidy piles of books lie flat on the floor.")
    L.goal = ("The bare shelf between the bookends is where the books live: stand them up in a row there, in an "
              "order that makes sense: the spines as a rainbow, the books from short to tall, or from thin to thick.")
    L.mechanics = [
        "Row laid out by size: `CorrectPositionsControllerBySize` packs the books side by side by their `xSize`; any "
        "book may take any free place of the row; a book let go on a taken place takes it and the other one slides "
        "aside, so the row can be reordered.",
        "Heights step by 0.07 (yellow 0.80, teal 0.87, green 0.94, red 1.01, purple 1.08, blue 1.15) and widths by "
        "0.06 (yellow 0.26, purple 0.32, red 0.38, teal 0.44, blue 0.50, green 0.56), so a row by either reads as a "
        "staircase; the rainbow order (red, yellow, green, teal, blue, purple) is the third.",
        "`Region` over the bookcase (priority 1): a book let go in front of the bookcase stands upright; dropped on "
        "the floor it lies flat again (its own ground angle 90°). Held books are upright (0°).",
        "Sorting orders: books on the board are drawn at −30, behind the board's front lip (−20).",
        "No physics: a wrong drop leaves the book where it was let go.",
    ]
    L.win = [
        "Three options (`separateConditions` true, `starsCount` 3), each a `WinOnCustomCorrectItemInPositionCollection` "
        "with two accepted assignments of the six books to Row0 … Row5, left to right and right to left: "
        "**\"colour\"** red, yellow, green, teal, blue, purple; **\"height\"** yellow, teal, green, red, purple, "
        "blue; **\"width\"** yellow, purple, red, teal, blue, green. A full row in any other order wins nothing.",
        "The frame's `WinOnCorrectPosition` stays for its climbing notes and is not a win condition of the level.",
    ]
    L.difficulty = ("The new ideas are that objects turn (lying → standing), that a row makes room for each book "
                    "as it arrives, and that a tidy row needs an order; the other stars are the other orders.")
    return L
