"""World templates under assets/Resources/Prefabs: the player, the six lands, the resource points, the dropped item,
the airship, the revive beacon, the map object, the camera rig, one building per building model and the placement
grid's tile. Art comes from world_art.py, building_art.py and icons.py, the
player's skeletons from skeletons.py, the working buildings' moving parts from building_rigs.py. Run from the repository root: python3 tools/authoring/prefabs.py
"""

import json
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import building_rigs  # noqa: E402
import camp  # noqa: E402
import world  # noqa: E402

ROOT = os.path.join(HERE, "..", "..")
OUT = os.path.join(ROOT, "assets", "Resources", "Prefabs")

IGNORE_RAYCAST = 2
LAND_W, LAND_D = 60, 40
# Kinds that show a name label, and the tutorial plant with its pointer anchor.
LABELLED = (3, 4)
TUTORIAL_PLANT = "Veg110160"
WATER = "Wat130101"


def v3(x, y, z):
    return {"x": x, "y": y, "z": z}


def v2(x, y):
    return {"x": x, "y": y}


def comp(kind, **fields):
    return {"type": kind, "fields": fields} if fields else {"type": kind}


def node(name, components=(), children=(), tag=None, layer=None, active=None, position=None, rotation=None, scale=None):
    n = {"name": name}
    if tag:
        n["tag"] = tag
    if layer is not None:
        n["layer"] = layer
    if active is not None:
        n["active"] = active
    if position:
        n["position"] = v3(*position)
    if rotation:
        n["rotation"] = v3(*rotation)
    if scale:
        n["scale"] = v3(*scale)
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def sprite(path, order=0, colour=None):
    fields = {"sprite": {"asset": path}, "sortingOrder": order}
    if colour:
        fields["color"] = colour
    return comp("SpriteRenderer", **fields)


def write(tree):
    with open(os.path.join(OUT, tree["name"] + ".json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump({"template": tree}, f, indent=1, ensure_ascii=False)
        f.write("\n")


def player():
    # The root leans to (45, 0, 0) every frame; the shadow and the lamp's glow lie flat at (45, 0, 0) below it.
    write(node("Player", tag="Player", layer=IGNORE_RAYCAST, components=[
        comp("Player", TipsObj={"ref": "TipsObj"}),
        comp("NavAgent", speed=3.5),
        comp("SphereCollider", isTrigger=True, radius=0.45, center=v3(0, 0.3, 0)),
    ], children=[
        node("Shadow", [sprite("Art/WorldAtlas/PlayerShadow", order=-1)], rotation=(45, 0, 0)),
        node("Player", [comp("SkeletonView", m_SkeletonData={"asset": "Skeletons/SurvivorRig"}, initialAnimation="PLAYER_Idle1")]),
        node("Player_Back", [comp("SkeletonView", m_SkeletonData={"asset": "Skeletons/SurvivorRig_Back"},
                                  initialAnimation="PLAYER_Back_Walk")], active=False),
        # The lamp switches the light on while it has lamp time.
        node("Point Light", [dict(enabled=False, **comp("Light", type="Point", color={"r": 1, "g": 0.93, "b": 0.75, "a": 1}, intensity=0.6, range=2.5,
                                  sprite={"asset": "Art/WorldAtlas/LampGlow"}))], position=(0, 0.1, 0)),
        node("TipsObj", position=(0, 2.1, 0)),
        # Monsters inside it show their name plates.
        node("PlayerRange", [comp("PlayerRange"), comp("SphereCollider", isTrigger=True, radius=6)], layer=IGNORE_RAYCAST),
    ]))


def land(key, index):
    rnd = random.Random(key)
    digits = key[4:]
    decorations = []
    for i in range(3):
        kind = "Rock" if i % 2 == 0 else "Tuft"
        x, z = rnd.uniform(-LAND_W / 2 + 4, LAND_W / 2 - 4), rnd.uniform(-LAND_D / 2 + 4, LAND_D / 2 - 4)
        decorations.append(node(f"{kind}{i}", [sprite(f"Art/WorldAtlas/{kind}{digits}")], position=(round(x, 1), 0, round(z, 1)),
                                rotation=(45, 0, 0)))
    write(node(key, tag="Land", components=[
        comp("Land", LandObj={"ref": "LandObj"}, Size=v2(LAND_W, LAND_D),
             GroundSprite={"ref": "LandObj/Ground", "component": "SpriteRenderer"}),
        comp("BoxCollider", isTrigger=True, size=v3(LAND_W, 1, LAND_D)),
        comp("NavArea", size=v2(LAND_W, LAND_D)),
    ], children=[
        node("LandObj", active=False, children=[
            node("Ground", [sprite(f"Art/LandGround/Ground{digits}", order=-5)], rotation=(90, 0, 0)),
            *decorations,
        ]),
        node("Touch", [comp("BoxCollider", size=v3(LAND_W, 0.2, LAND_D))], tag="Touch", position=(0, -0.1, 0)),
    ]))


def resource_point(point):
    key = point["key"]
    children = [node("Shadow", [sprite(f"Art/ResCollectionAtlas/{key}", order=-1, colour={"r": 0, "g": 0, "b": 0, "a": 0.22})],
                     position=(0.12, -0.05, 0.05), scale=(1, 0.35, 1))]
    if point["kind"] in LABELLED:
        children.append(node("Toggle", position=(0, 1.3, 0)))
    if key == TUTORIAL_PLANT:
        children.append(node("Tips", position=(0, 1.6, 0)))
    write(node(key, tag="Water" if key == WATER else "Collection", components=[
        sprite(f"Art/ResCollectionAtlas/{key}"),
        comp("CollectionItem"),
        comp("SphereCollider", isTrigger=True, radius=0.6, center=v3(0, 0.4, 0)),
    ], children=children))


def dropped_item():
    write(node("TestItem", tag="Item", rotation=(45, 0, 0), components=[
        sprite("Art/WorldAtlas/ItemBag"),
        comp("ItemInfo", Toggle={"ref": "Toggle"}),
        comp("SphereCollider", isTrigger=True, radius=0.4, center=v3(0, 0.25, 0)),
    ], children=[node("Toggle", position=(0, 0.8, 0))]))


def airship():
    write(node("FeiChuan", tag="FeiChuan", components=[
        comp("BoxCollider", size=v3(5.6, 1.6, 1.8), center=v3(0, 0.8, 0)),
        comp("NavObstacle", shape="Box", size=v2(5.4, 1.6), carve=True),
    ], children=[
        node("Art", [sprite("Art/WorldAtlas/Airship")], rotation=(45, 0, 0)),
        node("Guide", position=(0, 2.6, 0)),
    ]))


def beacon():
    write(node("FuHuo", tag="FuHuo", components=[comp("BoxCollider", size=v3(0.8, 1.5, 0.8), center=v3(0, 0.75, 0))],
               children=[node("Art", [sprite("Art/WorldAtlas/Beacon")], rotation=(45, 0, 0))]))


def map_root():
    write(node("MapManager", components=[comp("TileGrid", cellSize=v2(1, 1))]))


def camera_rig():
    # The camera looks down at 45 degrees from 12 units away; its trigger box reaches past the view on every side,
    # on the layer the position searches leave out.
    write(node("CameraRig", children=[
        node("Main Camera", tag="MainCamera", layer=IGNORE_RAYCAST, position=(0, 8.49, -8.49), rotation=(45, 0, 0), components=[
            comp("Camera", fieldOfView=50, nearClipPlane=0.3, farClipPlane=200,
                 backgroundColor={"r": 0.09, "g": 0.08, "b": 0.1, "a": 1}),
            comp("CameraCtl"),
            comp("BoxCollider", isTrigger=True, size=v3(44, 30, 34), center=v3(0, 0, 12)),
        ]),
    ]))


# Half side of each oxygen building's breathable square, in world units (the range is a 10 x 10 box scaled by half / 5).
O2_HALF = {"Arc100001": 10, "Arc110001": 12.5, "Arc120001": 15, "Arc100002": 7.5, "Arc100003": 20}
# The footprint stops just short of its tiles' edges, so it never touches the next row of tiles.
FOOTPRINT_GAP = 0.1
# A building's sprite leans (45, 0, 0) toward the camera with its root; its colliders sit on a child turned back flat.
LEAN = (45, 0, 0)
UNLEAN = (-45, 0, 0)
# A building's moving parts stand at its foot a hair nearer the camera than its sprite, so they always draw over it.
ANIMATION_NEARER = -0.01


def building(b):
    key = b["key"]
    sx, sz = b["size"]
    fx, fz = sx - FOOTPRINT_GAP, sz - FOOTPRINT_GAP
    dots = [node(f"Dot{i}", [comp("SphereCollider", radius=0.05), comp("BuildDotTrigger", buildInfo={"ref": "", "component": "BuildInfo"},
                                                                       buildTrigger={"ref": "Footprint", "component": "BuildTrigger"})],
                 position=(round(x * (sx / 2 - 0.25), 2), 0, round(z * (sz / 2 - 0.25), 2)))
            for i, (x, z) in enumerate(((-1, -1), (1, -1), (1, 1), (-1, 1), (0, 0)))]
    children = [
        node("Obstacle", [comp("NavObstacle", shape="Box", size=v2(sx, sz), carve=True)]),
        node("Reserved", [comp("BoxCollider", size=v3(sx, 1, sz), center=v3(0, 0.5, 0))], tag="BuildRange", layer=IGNORE_RAYCAST),
        node("Guard", [comp("BoxCollider", isTrigger=True, size=v3(sx + 0.4, 1, sz + 0.4), center=v3(0, 0.5, 0)),
                       comp("BuildTriMonster")], layer=IGNORE_RAYCAST),
        node("Light", [comp("Light", type="Point", color={"r": 1, "g": 0.86, "b": 0.6, "a": 1}, intensity=0.5,
                            range=round(1 + sx * 0.45, 2), sprite={"asset": "Art/WorldAtlas/LampGlow"})],
             position=(0, 0.1, -sz / 2 - 0.2), active=False),
        *dots,
    ]
    fields = dict(RangeCode={"ref": "Footprint", "component": "BuildTrigger"}, ObstacleObj={"ref": "Footprint/Obstacle"},
                  TipsPosObj={"ref": "TipsPos"}, Light={"ref": "Footprint/Light"})
    if key in O2_HALF:
        s = O2_HALF[key] / 5
        # Lies flat on the ground: its local z is the world's up, so the box's thin side is z.
        children.append(node("O2Obj", [dict(enabled=False, **sprite("Art/LandGround/O2Range", order=-2)),
                                       comp("BoxCollider", isTrigger=True, size=v3(10, 10, 0.2)), comp("BuildTriMonster")],
                             tag="O2range", layer=IGNORE_RAYCAST, rotation=(90, 0, 0), scale=(s, s, s)))
        fields["O2Obj"] = {"ref": "Footprint/O2Obj"}
    write(node(key, tag="Build", rotation=LEAN, components=[
        sprite(f"Art/ResBuildAtlas/{key}"),
        comp("BuildInfo", **fields),
        # What the press picks: a box standing up like the sprite.
        comp("BoxCollider", size=v3(sx, sx * 0.9, 0.4), center=v3(0, sx * 0.45, 0)),
    ], children=[
        node("Footprint", [comp("BoxCollider", isTrigger=True, size=v3(fx, 1, fz), center=v3(0, 0.5, 0)),
                           comp("BuildTrigger", BuildInfo={"ref": "", "component": "BuildInfo"})],
             rotation=UNLEAN, layer=IGNORE_RAYCAST, children=children),
        node("TipsPos", position=(0, sx * 0.9 + 0.4, 0)),
        *animation(b),
    ]))


def animation(b):
    """The skeleton of a working building's moving parts, looping its idle animation; none for the others."""
    if b["glyph"] not in building_rigs.RIGS:
        return []
    rig, idle = building_rigs.RIGS[b["glyph"]]
    return [node("Animation", [comp("SkeletonView", m_SkeletonData={"asset": f"Skeletons/{rig}"}, initialAnimation=idle)],
                 position=(0, 0, ANIMATION_NEARER))]


def grid_tile():
    # Lies flat, a hair above the ground; the placement paints its sprite. The box's thin side is its local z, the
    # world's up once laid flat.
    write(node("Grid", tag="Grid", rotation=(90, 0, 0), components=[
        sprite("Art/WorldAtlas/GridTile", order=1),
        comp("BoxCollider", size=v3(1, 1, 0.1)),
    ]))


def main():
    os.makedirs(OUT, exist_ok=True)
    player()
    for i, (key, *_rest) in enumerate(world.LANDS):
        land(key, i)
    for point in world.COLLECTIONS:
        resource_point(point)
    dropped_item()
    airship()
    beacon()
    map_root()
    camera_rig()
    for b in camp.BUILDINGS:
        building(b)
    grid_tile()


if __name__ == "__main__":
    main()
