"""Level 10: a hallway shoe rack; one pair to a cubby, each shelf one kind of shoe or one colour (two options)."""

from common import frame_pic, room
from level import ORDER_BACK, ORDER_BG, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

RACK_TOP = 1.2
CUBBY_FLOORS = [0.05, -1.55]
COL_X = [-1.1, 1.1]
FLOOR_Y = -4.1


def sneaker(c, flip=False):
    s = Svg(84, 48)
    s.shadow(42, 44, 38, 4)
    s.path("M6 34 Q4 18 18 16 L40 8 Q50 6 54 14 L62 22 Q78 24 80 34 Z", c,
           shades=[s_path("M54 14 L62 22 Q78 24 80 34 H60 Q58 22 54 14 Z", shade(c)), s_circle(22, 20, 5, "white")])
    s.rect(4, 32, 78, 10, 5, "white")
    s.stroke("M34 14 L40 22 M42 11 L48 19", color="white", w=3)
    return _flip(s) if flip else s


def boot(c, flip=False):
    s = Svg(74, 92)
    s.shadow(38, 88, 34, 4)
    s.path("M14 4 H44 V56 Q66 58 70 72 V82 H10 V10 Q10 4 14 4 Z", c,
           shades=[s_path("M34 4 H44 V56 Q66 58 70 72 V82 H44 Z", shade(c)), s_rect(10, 14, 34, 6, 0, "white")])
    s.rect(8, 80, 64, 8, 3, "ink")
    return _flip(s) if flip else s


SHOE_H = 92
K = 1.15
PY = 0.53  # place centre above a floor: half the scaled canvas height


def pad_top(s, H=SHOE_H):
    """Same drawing on a taller canvas, standing on its bottom edge."""
    t = Svg(s.w, H)
    t.els = [f'<g transform="translate(0 {H - s.h})">'] + s.els + ["</g>"]
    t.sil = s.sil
    return t


def _flip(s):
    t = Svg(s.w, s.h)
    t.els = [f'<g transform="translate({s.w} 0) scale(-1 1)">'] + s.els + ["</g>"]
    t.sil = s.sil
    return t


def rack():
    w, h = 460, 340  # world x -2.3 .. 2.3, y -2.2 .. 1.2
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 10, "white")
    for i, fy in enumerate(CUBBY_FLOORS):
        for cx in COL_X:
            x0 = (cx + 2.3) * 100 - 96
            ytop = (RACK_TOP - fy) * 100 - 110
            s.frect(x0, ytop, 192, 110, 6, "#d9cfc4")
            s.frect(x0, ytop + 96, 192, 14, 0, "#cbbfb2")
    s.frect(w / 2 - 6, 16, 12, h - 40, 0, shade("white"))
    s.rect(20, h - 26, 30, 22, 4, "walnut")
    s.rect(w - 50, h - 26, 30, 22, 4, "walnut")
    return s


def background():
    s = room("mint", "wood", floor_y=-2.0, pattern="stripes", accent="#e9f4ec")
    frame_pic(s, 630, 120, 340, 220, "butter")
    # doormat
    s.rect(560, 800, 480, 90, 16, "khaki", shades=[s_rect(580, 816, 440, 58, 10, shade("khaki"))])
    # coat hooks far right, umbrella stand far left
    s.rect(1200, 200, 300, 30, 8, "oak")
    for x in (1240, 1340, 1440):
        s.circle(x, 250, 12, "brass")
    s.path("M1230 262 Q1200 380 1210 470 H1280 Q1290 380 1250 262 Z", "coral")
    s.rect(130, 640, 140, 220, 20, "teal", shades=[s_rect(130, 660, 140, 24, 0, shade("teal"))])
    s.stroke("M170 640 V420 Q170 380 200 390", color="navy", w=10)
    return s


PAIRS = [  # pair name, sprite base, painter, colour, start L (x, y), start R (x, y); listed in the order of the
# by-kind answer (cubbies 0 … 3: sneakers on the top shelf, boots below, red on the left)
    ("RedSneakers", "sneaker_red", sneaker, "red", (-2.05, FLOOR_Y + 0.53), (0.0, RACK_TOP + 0.53)),
    ("BlueSneakers", "sneaker_blue", sneaker, "blue", (1.95, FLOOR_Y + 0.53), (-1.05, FLOOR_Y + 0.53)),
    ("RedBoots", "boot_red", boot, "red", (-1.5, RACK_TOP + 0.53), (0.95, FLOOR_Y + 0.53)),
    ("BlueBoots", "boot_blue", boot, "blue", (-0.05, FLOOR_Y + 0.53), (1.5, RACK_TOP + 0.53)),
]
VISIBLE_H = {sneaker: 48, boot: 92}


def build():
    L = Level(10, "Shoes", "a hallway shoe rack", "afternoon")
    L.summary = "pairs into cubbies, shelves by kind or by colour (two options), left and right halves, physics falls"
    L.sprite("background", background())
    L.sprite("shoe_rack", rack())
    L.deco("Background", "background", 0, 0, ORDER_BG, note="mint hallway, big picture, doormat, coat hooks and umbrella stand at the sides")
    L.deco("ShoeRack", "shoe_rack", 0, -0.5, ORDER_BACK,
           note="white rack x −2.3 … 2.3, y −2.2 … 1.2: four cubbies (floors at y 0.05 and −1.55, centres x ±1.1), top at y 1.2")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    L.collider("RackTop", 0, RACK_TOP - 0.1, 4.6, 0.2, "top of the rack")
    for i, fy in enumerate(CUBBY_FLOORS):
        L.collider(f"CubbyFloor{i}", 0, fy - 0.1, 4.4, 0.2, f"cubby floors, top at y {fy}")
    for k, (pair, *_rest) in enumerate(PAIRS):
        fy, cx = CUBBY_FLOORS[k // 2], COL_X[k % 2]
        L.place(f"Cubby{k}L", "CorrectPosition", cx - 0.48, fy + PY, 0.45, "any left shoe", None,
                note="left half of a cubby")
        L.place(f"Cubby{k}R", "CorrectPosition", cx + 0.48, fy + PY, 0.45, "any right shoe", None,
                note="right half of a cubby")
    for k, (pair, n, painter, c, sl, sr) in enumerate(PAIRS):
        # drawn with the toe to the right; the left shoe is the mirror image
        L.sprite(n + "_left", pad_top(painter(c, flip=True)).scaled(K))
        L.sprite(n + "_right", pad_top(painter(c, flip=False)).scaled(K))
        i = k
        fy = CUBBY_FLOORS[i // 2]
        cx = COL_X[i % 2]
        vis = VISIBLE_H[painter] * K / 100
        w = L.size(n + "_left")[0]
        fall = f"falls (fall box {w * 0.85:.2f} × {vis - 0.04:.2f}, offset (0, {-(SHOE_H * K / 100 - vis) / 2:.2f}))"
        box = (w * 0.85, vis - 0.04, 0, -(SHOE_H * K / 100 - vis) / 2)
        lefts = [f"Cubby{k}L"] + [f"Cubby{j}L" for j in range(len(PAIRS)) if j != k]
        rights = [f"Cubby{k}R"] + [f"Cubby{j}R" for j in range(len(PAIRS)) if j != k]
        L.obj(f"{pair}Left", n + "_left", sl[0], sl[1], 0, lefts, sort_index=k,
              solved=(cx - 0.48, fy + PY, 0), note="toe points left; " + fall)
        L.objs[-1]["fall"] = box
        L.obj(f"{pair}Right", n + "_right", sr[0], sr[1], 0, rights, sort_index=k,
              solved=(cx + 0.48, fy + PY, 0), note="toe points right; " + fall)
        L.objs[-1]["fall"] = box
    L.extra.append(
        "**Same canvas height.** Every shoe sprite is 1.06 units tall with the sole on the canvas bottom (the low "
        "shoes have empty space above them), so one place height (cubby floor + 0.53) suits every pair and every "
        "shoe rests on the same line wherever it stands.")
    L.picture = ("A mint hallway with a big framed picture above a white shoe rack of four empty cubbies; a doormat lies on "
                 "the floor, coat hooks and an umbrella stand wait at the sides. Eight shoes lie about on the floor and "
                 "on top of the rack: red and blue sneakers, red and blue rain boots, all mixed up.")
    L.goal = ("Put the shoes away in pairs, one pair to a cubby (left shoe on the left, right shoe on the right), "
              "and give each shelf one kind of shoe, or one colour.")
    L.mechanics = [
        "Eight plain `CorrectPosition` places, two per cubby: the left half takes any left shoe (toe to the left), "
        "the right half any right shoe. `sortIndex` per pair: red sneakers 0, blue sneakers 1, red boots 2, blue "
        "boots 3.",
        "A shelf is the two cubbies side by side. By kind: the sneakers share one shelf and the boots the other; by "
        "colour: the red pairs share one shelf and the blue the other. Either shelf may take either group and the "
        "two pairs of a shelf may swap cubbies, so each option accepts eight layouts. Four pairs in the wrong "
        "shelves (red sneakers beside blue boots) win nothing.",
        "`RigidbodyObject`: shoes let go in the air fall onto a cubby floor, the rack top or the floor. "
        "`allowPlaceOnPlacedPosition` false: a shoe let go on a taken half falls instead of pushing the other one "
        "off into the air.",
        "A falling object stops gliding when let go away from its place and glides again when picked up or "
        "placed (`ChangePickupObjectMoveOnGroundOnEvents`, from the gliding falling pickup template), or the glide "
        "would hold it where it was let go against gravity.",
    ]
    L.win = ["`WinOnCustomCorrectItemInPositionCollection` (`Options/Kind`, key \"main\"): the eight layouts with "
             "each pair in one cubby and each shelf one kind.",
             "`WinOnCustomCorrectItemInPositionCollection` (`Options/Colour`, key \"colour\"): the eight layouts with "
             "each pair in one cubby and each shelf one colour.",
             "`separateConditions` true: either wins (two stars). The frame's `WinOnCorrectPosition` stays for its "
             "climbing notes and is not a win condition of the level."]
    L.difficulty = ("Eight similar objects: the player must keep each pair together and tell left from right by "
                    "the toe (a left shoe never fits a right half), then see that a shelf reads tidy by kind or by "
                    "colour.")
    return L
