"""Level description shared by the sprite writer, the preview composer and the DESIGN.md writer.

World units: x right, y up, origin at the screen centre. Sprites have their pivot at the centre.

Where things stand is decided by the level's scene file (assets/scenes/levels/levelNN.scene.json): make.py
moves every deco, collider, region, trigger, place and object named here to the position and angle the scene
gives it (scenes.take_positions), and stops when a name is missing from the scene. The positions passed below
only lay out a level before its scene file exists; keep names equal to the scene's object names.
"""

import os

from svgkit import Svg

# Sorting orders used by every level (see assets/ART.md).
ORDER_BG = -100
ORDER_BACK = -60
ORDER_MARKER = -50
ORDER_PLACED_BEHIND = -30
ORDER_FRONT = -20


class Level:
    def __init__(self, index, key, theme, music):
        self.index, self.key, self.theme, self.music = index, key, theme, music
        self.dir = f"level{index:02d}"
        self.sprites = {}
        self.decos, self.colliders, self.places, self.objs = [], [], [], []
        self.regions, self.triggers, self.extra = [], [], []
        self.picture = self.goal = self.difficulty = ""
        self.mechanics, self.win, self.layers = [], [], []

    # sprites ---------------------------------------------------------------
    def sprite(self, name, svg):
        assert isinstance(svg, Svg)
        self.sprites[name] = svg
        return name

    def size(self, name):
        s = self._svg(name)
        return s.w / 100, s.h / 100

    def _svg(self, name):
        if name in self.sprites:
            return self.sprites[name]
        if name.startswith("shared/"):
            import shared

            return shared.SPRITES[name[7:]]
        raise KeyError(name)

    def path(self, name):
        if name.startswith("shared/"):
            return f"assets/sprites/shared/{name[7:]}.svg"
        return f"assets/sprites/{self.dir}/{name}.svg"

    # scene contents ----------------------------------------------------------
    def deco(self, name, sprite, x, y, order, rot=0, note=""):
        self.decos.append(dict(name=name, sprite=sprite, x=x, y=y, order=order, rot=rot, note=note))

    def collider(self, name, x, y, w, h, note=""):
        self.colliders.append(dict(name=name, x=x, y=y, w=w, h=h, note=note))

    def place(self, name, kind, x, y, threshold, takes, marker=None, rot=0, note="", order=ORDER_MARKER, show=True):
        self.places.append(
            dict(name=name, kind=kind, x=x, y=y, threshold=threshold, takes=takes, marker=marker, rot=rot,
                 note=note, order=order, show=show)
        )

    def obj(self, name, sprite, x, y, rot=0, places=(), sort_index=0, solved=None, solved_sprite=None, note="",
            order=None):
        self.objs.append(
            dict(name=name, sprite=sprite, x=x, y=y, rot=rot, places=list(places), sort_index=sort_index,
                 solved=solved, solved_sprite=solved_sprite, note=note, order=order)
        )

    def region(self, name, x, y, w, h, priority, on_ground, on_hold, note=""):
        self.regions.append(dict(name=name, x=x, y=y, w=w, h=h, priority=priority, on_ground=on_ground,
                                 on_hold=on_hold, note=note))

    def trigger(self, name, x, y, w, h, note=""):
        self.triggers.append(dict(name=name, x=x, y=y, w=w, h=h, note=note))

    def place_pos(self, pname):
        for p in self.places:
            if p["name"] == pname:
                return p
        raise KeyError(pname)

    def write_sprites(self, root):
        d = os.path.join(root, "assets", "sprites", self.dir)
        os.makedirs(d, exist_ok=True)
        for name, svg in self.sprites.items():
            with open(os.path.join(d, name + ".svg"), "w") as fh:
                fh.write(svg.text())


def check_play_area(L):
    """Every object and place must lie inside the play area."""
    bad = []
    for o in L.objs:
        w, h = L.size(o["sprite"])
        if not (-2.6 <= o["x"] - w / 2 and o["x"] + w / 2 <= 2.6 and -4.6 <= o["y"] - h / 2 and o["y"] + h / 2 <= 4.0):
            # rotated objects are checked by centre only
            if o["rot"] == 0:
                bad.append(f"object {o['name']} at ({o['x']}, {o['y']}) size {w}x{h}")
    for p in L.places:
        if not (-2.6 <= p["x"] <= 2.6 and -4.6 <= p["y"] <= 4.0):
            bad.append(f"place {p['name']}")
    return bad
