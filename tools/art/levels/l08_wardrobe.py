"""Level 8: an open wardrobe; shirts go on hangers and sweaters folded on shelves (sprite switch per place)."""

from common import room
from level import ORDER_BACK, ORDER_BG, Level
from svgkit import Svg, base, bottom_rr, s_circle, s_ellipse, s_path, s_rect, shade

RAIL_Y = 3.3
HANGERS = [-1.7, -1.0, -0.3]
K = 1.1  # garments are scaled up a little
SHELVES = [2.3, 0.85, -0.6]  # top surfaces in the right compartment
SHELF_X = 1.3


def hanger(s, cx, top):
    s.stroke(f"M{cx} {top + 20} V{top + 12} Q{cx} {top + 2} {cx + 8} {top + 2} Q{cx + 14} {top + 4} {cx + 12} {top + 10}", w=4)
    s.path(f"M{cx} {top + 18} L{cx + 42} {top + 38} H{cx - 42} Z", "wood")


def hanger_marker():
    s = Svg(100, 160)
    s.stroke("M50 20 V12 Q50 2 58 2 Q64 4 62 10", color="grey", w=4)
    s.path("M50 18 L92 38 H8 Z", shade("oak"), stroke=False)
    s.stroke("M50 18 L92 38 H8 Z", color=shade("oak"), w=4)
    return s


def shirt_hung(color, stripe=None, on_hanger=True):
    s = Svg(100, 160)
    if on_hanger:
        hanger(s, 50, 0)
    body = "M22 34 L8 46 L4 110 L18 112 L22 66 L22 150 H78 L78 66 L82 112 L96 110 L92 46 L78 34 Q64 30 50 44 Q36 30 22 34 Z"
    sh = [s_path("M62 40 L78 34 L92 46 L96 110 L82 112 L78 66 V150 H66 Z", shade(color))]
    if stripe:
        sh += [s_rect(22 + i * 14, 40, 6, 110, 0, base(stripe)) for i in range(4)]
    s.path(body, color, shades=sh)
    s.path("M38 34 L50 50 L62 34 L56 30 L50 40 L44 30 Z", "white")
    for y in (62, 84, 106, 128):
        s.fcircle(50, y, 3.5, "ink")
    return s


def dress_hung(on_hanger=True):
    s = Svg(100, 170)
    if on_hanger:
        hanger(s, 50, 0)
    s.path("M30 34 L24 64 Q30 70 34 66 L36 80 L12 164 H88 L64 80 L66 66 Q70 70 76 64 L70 34 Q60 44 50 44 Q40 44 30 34 Z",
           "orange", shades=[s_path("M56 80 L64 80 L88 164 H70 Z", shade("orange")),
                             s_rect(34, 76, 32, 8, 2, "butter")])
    for x, y in [(40, 110), (60, 124), (34, 140), (56, 150), (70, 140)]:
        s.fcircle(x, y, 5, "white")
    return s


def tossed(garment, cy, angle, k=0.6):
    """A garment dropped on the floor: its own shape, lying on its side, so a shirt still reads as a shirt."""
    s = Svg(110, 76)
    s.shadow(55, 70, 50, 5)
    s.raw(f'<g transform="translate(55 40) rotate({angle}) scale({k}) translate(-50 {-cy})">')
    s.els += garment.els
    s.raw("</g>")
    s.sil += garment.sil
    return s


def shirt_crumpled(color, stripe=None):
    return tossed(shirt_hung(color, stripe, on_hanger=False), 92, -80)


def dress_crumpled():
    return tossed(dress_hung(on_hanger=False), 100, -76)


def sweater_folded(color):
    s = Svg(110, 48)
    s.rect(4, 4, 102, 40, 8, color, shades=[s_path(bottom_rr(4, 30, 102, 14, 8), shade(color)),
                                            s_rect(4, 14, 102, 4, 0, shade(color)), s_rect(4, 22, 102, 4, 0, shade(color))])
    s.stroke("M20 4 V44 M90 4 V44", color=shade(color), w=3)
    s.path("M40 4 Q55 14 70 4 Z", shade(color))
    return s


def sweater_crumpled(color):
    """A knitted sweater lying flat with its sleeves spread: round neck and ribbed cuffs and hem, no collar."""
    s = Svg(110, 76)
    s.shadow(55, 71, 50, 5)
    rib = shade(color)
    s.path("M36 10 Q55 20 74 10 L90 16 L106 50 L92 58 L78 36 V66 H32 V36 L18 58 L4 50 L20 16 Z", color,
           shades=[s_path("M32 58 H78 V66 H32 Z", rib),
                   s_path("M4 50 L18 58 L22 51 L9 43 Z", rib),
                   s_path("M106 50 L92 58 L88 51 L101 43 Z", rib),
                   s_path("M40 11 Q55 24 70 11 Q55 17 40 11 Z", rib)])
    for x in (42, 50, 58, 66):
        s.stroke(f"M{x} 28 V54", color=rib, w=2.5)
    return s


def wardrobe():
    w, h = 520, 660  # world x -2.6 .. 2.6, y -2.6 .. 4.0
    s = Svg(w, h)
    s.rect(20, 10, w - 40, h - 20, 10, "walnut")
    s.frect(40, 30, 238, h - 80, 4, "#7a4f35")  # left compartment (hanging)
    s.frect(298, 30, 182, h - 80, 4, "#7a4f35")  # right compartment (shelves)
    s.frect(278, 30, 20, h - 80, 0, "walnut")
    # rail
    ry = (4.0 - RAIL_Y) * 100
    s.rect(36, ry - 6, 246, 12, 6, "metal")
    # shelves
    for y in SHELVES:
        py = (4.0 - y) * 100
        s.rect(294, py, 190, 18, 3, "oak", shades=[s_rect(294, py + 10, 190, 8, 0, shade("oak"))])
    # a board with hat boxes under the hanging clothes, boots at the bottom (picture only)
    by = (4.0 - 0.9) * 100
    s.rect(36, by, 246, 16, 3, "oak")
    s.rect(60, by - 70, 100, 70, 8, "rose", shades=[s_rect(60, by - 70, 100, 16, 0, shade("rose"))])
    s.rect(176, by - 54, 84, 54, 8, "mint", shades=[s_rect(176, by - 54, 84, 14, 0, shade("mint"))])
    fy = h - 50
    for x in (70, 130):
        s.path(f"M{x} {fy} V{fy - 110} H{x + 34} V{fy - 30} Q{x + 60} {fy - 28} {x + 62} {fy} Z", "brown")
    # base drawer
    s.rect(40, h - 50, w - 80, 34, 6, "oak")
    s.rect(w / 2 - 40, h - 40, 80, 12, 6, "brass")
    # open doors, seen edge-on at both sides
    s.path(f"M0 20 L20 10 V{h - 10} L0 {h} Z", "oak")
    s.path(f"M{w} 20 L{w - 20} 10 V{h - 10} L{w} {h} Z", "oak")
    return s


def background():
    s = room("sky", "wood", floor_y=-2.6, pattern="stripes", accent="#e4edf5")
    s.fellipse(800, 900, 360, 60, "lilac")
    s.fellipse(800, 900, 300, 44, "pink", 0.6)
    # a bed end far left and a chair far right, for wide windows
    s.rect(60, 640, 260, 260, 20, "white", shades=[s_rect(60, 700, 260, 40, 0, "coral")])
    s.rect(1300, 700, 200, 30, 8, "oak")
    s.rect(1300, 520, 30, 380, 8, "oak")
    s.rect(1470, 730, 24, 170, 6, "oak")
    return s


def build():
    L = Level(8, "Wardrobe", "an open wardrobe with a rail and shelves", "afternoon")
    L.summary = "sprite switch per place kind (hung / folded), any order or a rainbow (two options), physics falls"
    L.sprite("background", background())
    L.sprite("wardrobe", wardrobe())
    L.sprite("hanger_place", hanger_marker().scaled(K))
    L.sprite("shelf_place", sweater_folded("purple").scaled(K).silhouette(shade("oak")))
    L.deco("Background", "background", 0, 0, ORDER_BG, note="light-blue striped bedroom wall, rug, bed end and chair at the sides")
    L.deco("Wardrobe", "wardrobe", 0, 0.7, ORDER_BACK,
           note="open wardrobe x −2.6 … 2.6, y −2.6 … 4.0: rail at y 3.3 on the left, shelves (tops y 2.3, 0.85, −0.6) on the right")
    L.collider("Floor", 0, -4.35, 16, 0.5, "top surface at y −4.1")
    for i, y in enumerate(SHELVES):
        L.collider(f"Shelf{i}", SHELF_X, y - 0.09, 1.9, 0.18, f"shelf board, top at y {y}")
    L.collider("WardrobeBase", 0, -2.3, 4.8, 0.5, "base drawer top at y −2.05")
    # The six colours run as a rainbow: red, orange, yellow along the rail, green, blue, purple down the shelves.
    shirts = [("StripedShirt", "shirt_striped", shirt_hung("red", "white"), shirt_crumpled("red", "white")),
              ("YellowShirt", "shirt_yellow", shirt_hung("yellow"), shirt_crumpled("yellow")),
              ("Dress", "dress", dress_hung(), dress_crumpled())]
    sweaters = [("GreenSweater", "sweater_green", "green"), ("BlueSweater", "sweater_blue", "blue"),
                ("PurpleSweater", "sweater_purple", "purple")]
    for i, x in enumerate(HANGERS):
        L.place(f"Hanger{i}", "CorrectPosition", x, RAIL_Y - 0.55, 0.5, "any shirt or the dress", "hanger_place",
                note="an empty wooden hanger on the rail (marker is 1.1 × 1.76 with the hook at its top, like the hung sprites)")
    for i, y in enumerate(SHELVES):
        L.place(f"Shelf{i}Spot", "CorrectPosition", SHELF_X, y + 0.26, 0.5, "any sweater", "shelf_place",
                note="the dent of a folded sweater on the shelf (a folded sweater sprite is 1.21 × 0.53)")
    # two rows on the rug, so no garment hides another: shirts and dress behind, sweaters in front
    starts = {"StripedShirt": (-1.75, -3.25), "YellowShirt": (1.8, -3.25), "Dress": (0.05, -3.25),
              "GreenSweater": (-0.85, -3.75), "BlueSweater": (0.95, -3.75), "PurpleSweater": (1.3, -1.65)}
    for i, (name, n, hung, crum) in enumerate(shirts):
        L.sprite(n + "_hung", hung.scaled(K))
        L.sprite(n + "_crumpled", crum.scaled(K))
        L.obj(name, n + "_crumpled", *starts[name], 0, [f"Hanger{j}" for j in range(3)],
              solved=(HANGERS[i], RAIL_Y - 0.55 - (0.05 if name == "Dress" else 0), 0), solved_sprite=n + "_hung",
              note=f"`PickupObjectSpriteSwitch`: pickUp and incorrectPosSprite `{n}_crumpled`, correctPosSprite `{n}_hung`; "
                   "falls (fall box 1.0 × 0.65)")
        L.objs[-1].update(fall=(1.0, 0.65, 0, 0), switch=(n + "_crumpled", n + "_crumpled", n + "_hung"),
                          scene={"allowPlaceOnPlacedPosition": False})
    for i, (name, n, c) in enumerate(sweaters):
        L.sprite(n + "_folded", sweater_folded(c).scaled(K))
        L.sprite(n + "_crumpled", sweater_crumpled(c).scaled(K))
        L.obj(name, n + "_crumpled", *starts[name], 0, [f"Shelf{j}Spot" for j in range(3)],
              solved=(SHELF_X, SHELVES[i] + 0.26, 0), solved_sprite=n + "_folded",
              note=f"`PickupObjectSpriteSwitch`: pickUp and incorrectPosSprite `{n}_crumpled`, correctPosSprite `{n}_folded`; "
                   "falls (fall box 1.0 × 0.65)")
        L.objs[-1].update(fall=(1.0, 0.65, 0, 0), switch=(n + "_crumpled", n + "_crumpled", n + "_folded"),
                          scene={"allowPlaceOnPlacedPosition": False})
    L.picture = ("A light-blue bedroom. An open walnut wardrobe fills the upper part: on the left a metal rail with three "
                 "empty wooden hangers, on the right three shelves, each with the faint dent of a folded sweater. Clothes lie tossed on the floor and one "
                 "on the wardrobe's base, each still clearly itself: a red striped shirt, a yellow shirt, an orange dress with dots and "
                 "three knitted sweaters (green, blue, purple): the six colours of a rainbow.")
    L.goal = ("Hang the shirts and the dress on the empty hangers, and lay the sweaters on the shelves; for the second "
              "star, put the wardrobe in rainbow order.")
    L.mechanics = [
        "Two kinds of plain `CorrectPosition`: hangers take the shirts and the dress (any hanger), shelf spots take the "
        "sweaters (any shelf).",
        "`PickupObjectSpriteSwitch` on every garment: crumpled while lying or held, hung on a hanger or neatly folded "
        "on a shelf once placed.",
        "`RigidbodyObject`: a garment let go elsewhere drops to the floor, the wardrobe base or a shelf.",
        "`allowPlaceOnPlacedPosition` false: a garment let go on a taken hanger or shelf drops instead of pushing "
        "the other one off (a pushed-out garment would stay hanging in the air).",
        "A falling object stops gliding when let go away from its place and glides again when picked up or "
        "placed (`ChangePickupObjectMoveOnGroundOnEvents`, from the gliding falling pickup template), or the glide "
        "would hold it where it was let go against gravity.",
        "Hanger markers are drawn at −50 and the hung sprites carry their own hanger, drawn over the marker exactly.",
    ]
    L.win = ["`WinOnCustomCorrectItemInPosition` (`Options/Rainbow`, key \"colour\"): red striped shirt, orange dress, "
             "yellow shirt along the rail from the left, green, blue, purple sweaters down the shelves.",
             "`WinOnCustomCorrectItemInPositionCollection` (`Options/Tidy`, key \"main\"): every garment hung or "
             "folded, in any of the other 35 layouts, so the rainbow is a star of its own and never also this one.",
             "`separateConditions` true: either wins (two stars). The frame's `WinOnCorrectPosition` stays for its "
             "climbing notes and is not a win condition of the level."]
    L.difficulty = ("The player must tell two kinds of clothes apart from their crumpled look; any order works for the "
                    "first star, and the colours of the six garments hint at the second.")
    return L
