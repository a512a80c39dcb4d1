#!/usr/bin/env python3
"""Writes the level menu (the "LevelMenu" object under Global/Canvas) into assets/scenes/boot.scene.json.

The strip holds one button per story level, a card for the extra levels still to come, and the five packs
with their content. Edit the tables here and run the script from the repository; the rest of the Boot scene
is left as it is.
"""
import json
import pathlib
import re
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]
SCENE = ROOT / "assets/scenes/boot.scene.json"
MENU = "Global/Canvas/LevelMenu"
STRIP = MENU + "/View/Strip"
INK = "#4A3428"
INK_SOFT = "#7A6658"

STORY = [
    ("Breakfast", "morning"), ("ToyBox", "morning"), ("Bookshelf", "morning"), ("Pictures", "morning"),
    ("Plants", "morning"), ("Tools", "morning"), ("Cutlery", "afternoon"), ("Wardrobe", "afternoon"),
    ("Desk", "afternoon"), ("Shoes", "afternoon"), ("Bathroom", "afternoon"), ("Laundry", "afternoon"),
    ("Spices", "evening"), ("Pencils", "evening"), ("Fridge", "evening"), ("Records", "evening"),
    ("Suitcase", "evening"),
]

# The extra menu levels and the packs' levels come from the level modules in tools/art/extra.
sys.path.insert(0, str(ROOT / "tools" / "levels"))
from registry import levels as registered_levels  # noqa: E402

PACK_SIZE = 6
EXTRA_COUNT = 6

# type, prefs name, analytics event, free, title key, colour of the card
PACKS = [
    ("SummerPackButton", "SummerPack", "summer_pack_unlocked", False, "pack.summer", "#FFE3A3"),
    ("PuzzlePackButton", "PuzzlePack", "puzzle_pack_unlocked", True, "pack.puzzle", "#CFE8D8"),
    ("AutumnPackButton", "AutumnPack", "autumn_pack_unlocked", False, "pack.autumn", "#F6C9A8"),
    ("ChristmasPackButton", "ChristmasPack", "christmas_pack_unlocked", False, "pack.christmas", "#F3B9B9"),
    ("HollywoodPackButton", "HollywoodPack", "hollywood_pack_unlocked", False, "pack.hollywood", "#D9CFF0"),
]
TITLES = {"pack.summer": "Summer", "pack.puzzle": "Puzzle", "pack.autumn": "Autumn",
          "pack.christmas": "Christmas", "pack.hollywood": "Hollywood"}


def rect(amin=(0.5, 0.5), amax=(0.5, 0.5), size=(0, 0), pos=(0, 0), pivot=None):
    r = {"type": "UiRect", "anchorMin": list(amin), "anchorMax": list(amax), "sizeDelta": list(size), "anchoredPosition": list(pos)}
    if pivot:
        r["pivot"] = list(pivot)
    return r


def fill(inset=0):
    return rect((0, 0), (1, 1), (-inset, -inset))


def text(value, size, color=INK, bold=False, key=None, align="MiddleCenter", title=False):
    t = {"type": "UiText", "text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}
    if title:
        t["font"] = "Comfortaa"
        t["bold"] = True
    elif bold:
        t["bold"] = True
    comps = [t]
    if key:
        comps.append({"type": "LocalizedText", "key": key})
    return comps


def obj(name, components, children=None, active=True):
    o = {"name": name, "components": components}
    if not active:
        o["active"] = False
    if children:
        o["children"] = children
    return o


def button_root(name, extra, children, active=True):
    comps = [
        rect(),
        {"type": "UiImage", "color": "#00000000"},
        {"type": "UiButton"},
        {"type": "LayoutElement"},
        {"type": "AspectSizeFitter", "widthAspect": 0.6, "heightAspect": 0.5},
    ] + extra
    return obj(name, comps, children, active)


def card(children, color=None, style=None):
    panel = {"type": "KitPanel"}
    if style:
        panel["style"] = style
    image = {"type": "UiImage", "raycastTarget": False}
    if color:
        image["color"] = color
    return obj("Card", [fill(36), image, panel], children)


def star_rows(path):
    rows = []
    for count in (1, 2, 3):
        images = []
        width = 44
        for i in range(count):
            x = (i - (count - 1) / 2) * (width + 6)
            images.append(obj(f"Star{i + 1}", [rect(size=(width, width), pos=(x, 0)),
                                                {"type": "UiImage", "sprite": "sprites/shared/star_empty.svg", "preserveAspect": True, "raycastTarget": False}]))
        refs = [f"{path}/Card/Stars{count}/Star{i + 1}:UiImage" for i in range(count)]
        rows.append(obj(f"Stars{count}", [rect((0.5, 0), (0.5, 0), (160, 48), (0, 44)),
                                           {"type": "Stars", "stars": refs, "collectedStar": "sprites/shared/star.svg"}],
                        images, active=False))
    return rows


def level_button(index, name, music, level_type="Regular", stars_to_open=0, active=True, parent=STRIP, scene=None, number=None, title=None):
    node = f"Level{index:02d}"
    path = f"{parent}/{node}"
    children = [
        obj("Picture", [rect((0.1, 0.27), (0.9, 0.85)),
                        {"type": "UiImage", "sprite": f"sprites/menu/level{index:02d}.png", "preserveAspect": True, "raycastTarget": False}]),
        obj("Number", [rect((0.5, 1), (0.5, 1), (60, 60), (0, -40)), {"type": "UiImage", "raycastTarget": False},
                       *text(str(number or index), 26, bold=True), {"type": "KitBadge", "text": f"{path}/Card/Number:UiText"}]),
        obj("Name", [rect((0, 0.2), (1, 0.2), (-40, 36), (0, 0)), *text(title or name, 22, INK_SOFT, key=f"level.{name}.name")]),
        *star_rows(path),
    ]
    if level_type == "Rewarded":
        children += [
            obj("VideoLock", [rect((0.5, 0.5), (0.5, 0.5), (96, 96), (0, 40)),
                              {"type": "UiImage", "sprite": "sprites/shared/lock.svg", "preserveAspect": True, "raycastTarget": False}], [
                obj("Label", [rect((0.5, 0), (0.5, 0), (170, 48), (0, -34)), *text("Watch a video to open", 17, key="menu.watch_to_open")])]),
            obj("Loading", [rect((0.5, 0.5), (0.5, 0.5), (260, 40), (0, -40)), *text("Loading…", 20, INK_SOFT, key="common.loading")], active=False),
        ]
    if level_type == "Stars":
        children.append(obj("StarLock", [rect((0.5, 0.5), (0.5, 0.5), (150, 64), (0, 40)), {"type": "UiImage", "raycastTarget": False},
                                         {"type": "KitPanel", "cornerScale": 0.5}], [
            obj("Star", [rect((0, 0.5), (0, 0.5), (40, 40), (30, 0)), {"type": "UiImage", "sprite": "sprites/shared/star.svg", "preserveAspect": True, "raycastTarget": False}]),
            obj("Count", [rect((0, 0), (1, 1), (-60, 0), (24, 0)), *text(str(stars_to_open), 28, bold=True)]),
        ]))
    lb = {"type": "LevelButton", "scenePath": scene or f"scenes/levels/level{index:02d}.scene.json", "image": f"{path}/Card/Picture:UiImage",
          "levelConfig": f"levels/{name}.asset.json", "levelType": level_type, "closeImage": "sprites/shared/level_frame_locked.svg",
          "stars": [f"{path}/Card/Stars{c}:Stars" for c in (1, 2, 3)], "music": f"audio/music/{music}.ogg",
          "maxWidthToHeight": 0.72, "notLoadedColor": "#C8C8C8"}
    if stars_to_open:
        lb["starsCountToOpen"] = stars_to_open
    if level_type == "Rewarded":
        lb["lockRewardedImage"] = f"{path}/Card/VideoLock:UiImage"
        lb["loadingAnimation"] = f"{path}/Card/Loading"
    if level_type == "Stars":
        lb["lockStars"] = f"{path}/Card/StarLock"
        lb["starsToUnlock"] = f"{path}/Card/StarLock/Count:UiText"
    return button_root(node, [lb], [card(children)], active)


def coming_soon(node, title_key, title, body_key, body, parent=STRIP, active=True, color=None, style=None):
    children = [
        obj("Lock", [rect((0.5, 1), (0.5, 1), (96, 96), (0, -110)),
                     {"type": "UiImage", "sprite": "sprites/shared/padlock_open.svg", "preserveAspect": True, "raycastTarget": False}]),
        obj("Title", [rect((0, 0.5), (1, 0.5), (-60, 80), (0, 20)), *text(title, 32, title=True, key=title_key)]),
        obj("Body", [rect((0, 0.5), (1, 0.5), (-70, 160), (0, -90)), *text(body, 22, INK_SOFT, key=body_key)]),
    ]
    comps = [rect(), {"type": "LayoutElement"}, {"type": "AspectSizeFitter", "widthAspect": 0.6, "heightAspect": 0.5},
             {"type": "MenuButton", "maxWidthToHeight": 0.72, "music": "audio/music/afternoon.ogg"}]
    return obj(node, comps, [card(children, color, style)], active)


def tutorial_finger(path):
    """The hand of the menu's introduction, on the free pack's card with its tip on the card's button."""
    return obj("Finger", [rect((0.5, 0), (0.5, 0), (90, 120), (28, 40)),
                          {"type": "UiImage", "sprite": "sprites/shared/tutorial_finger.svg", "preserveAspect": True, "raycastTarget": False},
                          {"type": "Finger", "sprites": ["sprites/shared/tutorial_finger.svg", "sprites/shared/hint_hand.svg"],
                           "taps": [f"{path}/Ring:UiImage"], "spriteChangeTime": 0.45, "startYOffset": -600, "moveTime": 0.6, "tapTime": 0.25}],
               [obj("Ring", [rect((0.5, 1), (0.5, 1), (70, 70), (0, -10)), {"type": "UiImage", "sprite": "sprites/ui/glow.svg", "raycastTarget": False}])])


def pack_button(kind, prefs, event, free, key, color, levels, soon):
    node = prefs
    path = f"{STRIP}/{node}"
    title = TITLES[key]
    pack = key.split(".")[1]
    # While the pack is centred its ray ring turns over a soft light in the pack's colour, behind its badge.
    children = [
        obj("PreviewLight", [rect((0.5, 0.5), (0.5, 0.5), (210, 210), (0, 24)),
                             {"type": "UiImage", "sprite": "sprites/ui/glow.svg", "raycastTarget": False},
                             {"type": "UiGroup", "alpha": 0, "blocksRaycasts": False}, {"type": "PreviewBackground"}]),
        obj("Preview", [rect((0.5, 0.5), (0.5, 0.5), (180, 180), (0, 24)),
                        {"type": "UiImage", "sprite": f"sprites/packs/{pack}_rays.svg", "raycastTarget": False},
                        {"type": "UiGroup", "alpha": 0, "blocksRaycasts": False},
                        {"type": "PackPreviewAnimation", "rotateTime": 6, "background": f"{path}/Card/PreviewLight:UiGroup"}]),
        obj("Picture", [rect((0.5, 0.5), (0.5, 0.5), (120, 120), (0, 24)),
                        {"type": "UiImage", "sprite": f"sprites/packs/{pack}.svg", "preserveAspect": True, "raycastTarget": False}]),
        obj("Title", [rect((0, 1), (1, 1), (-24, 50), (0, -52)), *text(title + " pack", 28, title=True, key=key)]),
        obj("Levels", [rect((0, 1), (1, 1), (-40, 30), (0, -88)), *text("6 levels", 20, INK_SOFT, key="pack.six_levels")]),
    ]
    comp = {"type": kind, "prefsName": prefs, "eventName": event, "freeUnlock": free, "inMenu": True, "xMultiplyInAnimation": 1.12,
            "packPreviewAnimation": f"{path}/Card/Preview:PackPreviewAnimation", "buttons": levels,
            "music": "audio/music/afternoon.ogg", "maxWidthToHeight": 0.72}
    if soon:
        comp["comingSoon"] = f"{STRIP}/{prefs}Soon:MenuButton"
    if free:
        children.append(tutorial_finger(f"{path}/Card/Finger"))
        children.append(obj("Free", [rect((0.5, 0), (0.5, 0), (200, 64), (0, 70)), {"type": "UiImage", "raycastTarget": False},
                                     {"type": "KitButton", "style": "Primary"}],
                            [obj("Label", [fill(), *text("Open for free", 22, key="pack.open_free")])]))
    else:
        comp.update({"time": "settings/pack-offer.asset.json", "discountPurchaseId": f"{prefs.lower()}_discount",
                     "noDiscountPurchaseId": prefs.lower(), "timer": f"{path}/Card/Offer/Timer:UiText",
                     "discount": [f"{path}/Card/Offer", f"{path}/Card/Ribbon"], "noDiscount": [f"{path}/Card/Price"]})
        children += [
            obj("Ribbon", [rect((1, 1), (1, 1), (96, 56), (-34, 8)), {"type": "UiImage", "raycastTarget": False},
                           *text("-50%", 22, bold=True), {"type": "KitBadge", "text": f"{path}/Card/Ribbon:UiText"}], active=False),
            obj("Offer", [rect((0, 0), (1, 0), (-24, 70), (0, 118))], [
                obj("Price", [rect((0, 1), (0.5, 1), (0, 30), (0, -15)), *text("$1.49", 22, bold=True, align="MiddleRight"),
                              {"type": "Product", "productIdToSearch": f"{prefs.lower()}_discount", "priceText": f"{path}/Card/Offer/Price:UiText"}]),
                obj("Was", [rect((0.52, 1), (1, 1), (0, 30), (0, -15)), *text("$2.99", 18, INK_SOFT, align="MiddleLeft"),
                            {"type": "Product", "productIdToSearch": prefs.lower(), "priceText": f"{path}/Card/Offer/Was:UiText"}]),
                obj("Caption", [rect((0, 0), (0.58, 0), (0, 30), (0, 15)), *text("Offer ends in", 18, INK_SOFT, key="pack.offer_ends", align="MiddleRight")]),
                obj("Timer", [rect((0.6, 0), (1, 0), (0, 30), (0, 15)), *text("48:00:00", 18, bold=True, align="MiddleLeft")]),
            ], active=False),
            obj("Price", [rect((0, 0), (1, 0), (-40, 36), (0, 118)), *text("$2.99", 24, bold=True),
                          {"type": "Product", "productIdToSearch": prefs.lower(), "priceText": f"{path}/Card/Price:UiText"}]),
            obj("Buy", [rect((0.5, 0), (0.5, 0), (200, 56), (0, 48)), {"type": "UiImage", "raycastTarget": False},
                        {"type": "KitButton", "style": "Primary"}],
                [obj("Label", [fill(), *text("Buy pack", 22, key="pack.buy")])]),
            obj("Unavailable", [rect((0, 0), (1, 0), (-50, 50), (0, 48)),
                                *text("The store is not available right now", 18, INK_SOFT, key="pack.store_unavailable")], active=False),
        ]
        comp["buy"] = f"{path}/Card/Buy"
        comp["unavailable"] = f"{path}/Card/Unavailable"
        comp["prices"] = [f"{path}/Card/Offer/Price:Product", f"{path}/Card/Offer/Was:Product", f"{path}/Card/Price:Product"]
    return button_root(node, [comp], [card(children, color, "Banner")]), path


def build():
    buttons = []
    strip = []
    for i, (name, music) in enumerate(STORY, start=1):
        strip.append(level_button(i, name, music))
        buttons.append(f"{STRIP}/Level{i:02d}:LevelButton")
    extra = registered_levels()
    for level in (lv for lv in extra if lv["pack"] is None):
        i = level["index"]
        kind, stars = level["lock"]
        strip.append(level_button(i, level["key"], level["music"], kind, stars, scene=level["scene"], title=level["title"]))
        buttons.append(f"{STRIP}/Level{i:02d}:LevelButton")
    if sum(1 for lv in extra if lv["pack"] is None) < EXTRA_COUNT:
        strip.append(coming_soon("MoreLevels", "menu.more_levels.title", "More levels", "menu.more_levels.body",
                                 "More rooms are on their way: a messy desk, fairy lights and more."))
        buttons.append(f"{STRIP}/MoreLevels:MenuButton")
    for kind, prefs, event, free, key, color in PACKS:
        pack = key.split(".")[1]
        content = [lv for lv in extra if lv["pack"] == pack]
        levels = [f"{STRIP}/Level{lv['index']:02d}:LevelButton" for lv in content]
        soon = len(content) < PACK_SIZE
        node, path = pack_button(kind, prefs, event, free, key, color, levels, soon)
        strip.append(node)
        buttons.append(f"{path}:{kind}")
        # The pack's levels stand in the strip from the start, hidden until the pack is unlocked.
        for n, lv in enumerate(content, start=1):
            strip.append(level_button(lv["index"], lv["key"], lv["music"], scene=lv["scene"], active=False, number=n, title=lv["title"]))
            buttons.append(levels[n - 1])
        if soon:
            strip.append(coming_soon(prefs + "Soon", key, TITLES[key] + " pack", "pack.levels_soon",
                                     "This pack is yours. Its six levels arrive with the next update.", active=False, color=color, style="Banner"))
            buttons.append(f"{STRIP}/{prefs}Soon:MenuButton")

    # A pale band behind the cards that travels with the strip, so the strip reads as one shelf of rooms.
    backdrop = obj("Backdrop", [rect((0, 0.1), (0, 0.9), (14000, 0)),
                                {"type": "UiImage", "color": "#EDE3D1", "raycastTarget": False},
                                {"type": "BackGroundMove", "target": STRIP, "offsetMultiply": 0.5}])
    view = obj("View", [rect((0, 0.16), (1, 0.8)), {"type": "UiImage", "color": "#00000000"},
                        {"type": "ScrollView", "content": f"{STRIP}:UiRect", "decelerationRate": 0.05}], [
        backdrop,
        obj("Strip", [rect((0, 0), (0, 1), pivot=(0, 0.5)),
                      {"type": "HorizontalLayoutGroup", "spacing": 0, "childAlignment": "MiddleLeft", "fitToContents": True}], strip),
    ])
    dark = [obj(side, [rect(size=(4000, 4000)), {"type": "UiImage", "color": "#3A241870"},
                       {"type": "UiGroup", "alpha": 0, "blocksRaycasts": False}]) for side in ("DarkLeft", "DarkRight")]
    header = obj("Header", [rect((0, 1), (1, 1), (0, 190), pivot=(0.5, 1)), {"type": "UiGroup"}], [
        obj("Title", [rect((0, 1), (1, 1), (0, 70), (0, -60)), *text("Levels", 44, title=True, key="menu.levels")]),
        obj("Score", [rect((0.5, 1), (0.5, 1), (200, 64), (0, -140)), {"type": "UiImage", "raycastTarget": False}, {"type": "KitPanel", "cornerScale": 0.6}], [
            obj("Star", [rect((0, 0.5), (0, 0.5), (40, 40), (38, 0)), {"type": "UiImage", "sprite": "sprites/shared/star.svg", "preserveAspect": True, "raycastTarget": False}]),
            obj("Count", [rect((0, 0), (1, 0), (-70, 64), (24, 32)), *text("0/0", 28, bold=True)]),
        ]),
        obj("NextLevel", [rect((0, 1), (1, 1), (0, 30), (0, -186)), {"type": "NextLevelOpenTimer", "timer": f"{MENU}/Header/NextLevel/Timer:UiText", "caption": f"{MENU}/Header/NextLevel/Caption"}], [
            obj("Caption", [rect((0, 0), (0.5, 1), (0, 0)), *text("Next level in", 20, INK_SOFT, key="menu.next_level_in", align="MiddleRight")]),
            obj("Timer", [rect((0.52, 0), (1, 1), (0, 0)), *text("", 20, bold=True, align="MiddleLeft")]),
        ]),
    ])
    meta = obj("Meta", [rect((0, 0), (1, 0), (0, 110), pivot=(0.5, 0)), {"type": "UiGroup"}], [
        obj(name, [rect((0.5, 0.5), (0.5, 0.5), (200, 64), (x, 0)), {"type": "UiImage"}, {"type": "UiButton"}, {"type": "KitButton", "style": "Secondary"}],
            [obj("Label", [fill(), *text(label, 24, key=key)])])
        for name, label, key, x in (("Share", "Share", "menu.share", -110), ("Invite", "Invite a friend", "menu.invite", 110))
    ])
    browse = obj("Browse", [rect((0, 0), (1, 0), (0, 60), (0, 100)), {"type": "UiGroup"}],
                 [obj("Label", [fill(), *text("Drag the strip, or use the mouse wheel or the arrow keys", 20, INK_SOFT, key="menu.browse")])])
    guidance = obj("Guidance", [fill(), {"type": "DarkController", "left": f"{MENU}/Guidance/DarkLeft:UiRect", "right": f"{MENU}/Guidance/DarkRight:UiRect",
                                         "targetButton": f"{STRIP}/PuzzlePack:LayoutElement"}], dark)

    controller = {
        "type": "LevelMenuController", "menuGroup": f"{MENU}:UiGroup", "buttons": buttons, "maxScaleMultiply": 1.12,
        "magnetizeForce": 9, "layoutGroup": f"{STRIP}:HorizontalLayoutGroup", "shareButton": f"{MENU}/Meta/Share:UiButton",
        "shareMessage": "settings/share-game.asset.json", "inviteFriendShareMessage": "settings/share-invite.asset.json",
        "inviteFriendButton": f"{MENU}/Meta/Invite:UiButton", "scoreText": f"{MENU}/Header/Score/Count:UiText",
        "buttonsScaleSpeed": 10, "aspectOffset": 0, "musicFadeTime": 1, "scrollView": f"{MENU}/View:ScrollView",
        "metaButtons": f"{MENU}/Meta:UiGroup", "darkController": f"{MENU}/Guidance:DarkController", "finger": f"{STRIP}/PuzzlePack/Card/Finger:Finger",
        "ui": [f"{MENU}/Header:UiGroup", f"{MENU}/Browse:UiGroup"], "startDelay": 0.6, "moveToButton": f"{STRIP}/PuzzlePack:PuzzlePackButton",
        "moveTime": 2.5, "fadeDelay": 0.2, "fadeTime": 0.6, "uiAlpha": 1, "soundSourceCreator": f"{MENU}:SoundSourceCreator",
        "tickSound": "audio/sfx/click.wav", "tapSound": "audio/sfx/pop.wav", "buttonsShowSound": "audio/sfx/chime.wav",
    }
    return obj("LevelMenu", [
        fill(), {"type": "UiImage", "color": "#F5F0E6"}, {"type": "UiGroup", "alpha": 0, "blocksRaycasts": False},
        # The browse caption keeps its width to the window's height when the window is widened.
        {"type": "ContentSizeController", "target": f"{MENU}:UiRect", "content": f"{MENU}/Browse:UiRect"},
        {"type": "SoundSource"}, {"type": "SoundSourceCreator"}, controller,
    ], [header, view, guidance, browse, meta])


def dump(o, indent):
    pad = " " * indent
    lines = [pad + "{", pad + f'  "name": {json.dumps(o["name"])},']
    if "active" in o:
        lines.append(pad + f'  "active": {json.dumps(o["active"])},')
    comps = ",\n".join(pad + "    " + json.dumps(c, ensure_ascii=False) for c in o["components"])
    lines.append(pad + '  "components": [\n' + comps + "\n" + pad + "  ]" + ("," if o.get("children") else ""))
    if o.get("children"):
        kids = ",\n".join(dump(c, indent + 4) for c in o["children"])
        lines.append(pad + '  "children": [\n' + kids + "\n" + pad + "  ]")
    lines.append(pad + "}")
    return "\n".join(lines)


def span_of(raw, name):
    """Start and end of the object named <name> in the file text, so only that object is rewritten."""
    at = raw.index(f'"name": "{name}"')
    start = raw.rindex("{", 0, at)
    depth, i, in_string = 0, start, False
    while True:
        ch = raw[i]
        if in_string:
            if ch == "\\":
                i += 1
            elif ch == '"':
                in_string = False
        elif ch == '"':
            in_string = True
        elif ch == "{":
            depth += 1
        elif ch == "}":
            depth -= 1
            if depth == 0:
                return start, i + 1
        i += 1


def main():
    raw = SCENE.read_text()
    start, end = span_of(raw, "LevelMenu")
    indent = start - raw.rindex("\n", 0, start) - 1
    text = dump(build(), indent).lstrip()
    SCENE.write_text(raw[:start] + text + raw[end:])


if __name__ == "__main__":
    main()
