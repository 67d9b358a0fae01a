"""Demonstration scenes that the shipped game never loads: the fog of war over a map of lands with a walker, and the
test components (the circle, the two-trigger skeleton, the marker and the camera tint). Also the fog render template
and the demo skeleton with its "gungrab"/"gunkeep" animations and footstep events, derived from the demo humanoid.
Run from the repository root: python3 tools/authoring/demo_scenes.py
"""

import copy
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from prefabs import comp, node, v2, v3  # noqa: E402

ROOT = os.path.join(HERE, "..", "..")
RES = os.path.join(ROOT, "assets", "Resources")
PREFABS = os.path.join(RES, "Prefabs")
SKELETONS = os.path.join(RES, "Skeletons")

# The layer only the mini-map's camera sees; the main cameras leave it out.
MINIMAP_LAYER = 9
ALL_BUT_MINIMAP = ~(1 << MINIMAP_LAYER)
# The fog quad is 50 units a side; the fog logic scales it by worldSize / 50.
FOG_QUAD = 50
LAND_W, LAND_D = 60, 40


def rgba(r, g, b, a=1):
    return {"r": r, "g": g, "b": b, "a": a}


def write(folder, name, doc):
    with open(os.path.join(folder, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")


def fog_render():
    # The texture's row 0 is the grid's lowest z and column 0 its lowest x; under the map render's rotation
    # (-90, 180, 0) both quad axes run against them, so the picture is read back to front in both.
    quad = comp("QuadRenderer", material={"shader": "FogOfWar", "blend": "Alpha"}, size=v2(FOG_QUAD, FOG_QUAD),
                uvRect={"x": 1, "y": 1, "width": -1, "height": -1}, sortingOrder=1000)
    return {"template": node("FOWRender", [quad])}


def camera(name, position, rotation, components=(), **fields):
    return node(name, [comp("Camera", **fields), *components], tag="MainCamera", position=position, rotation=rotation)


def walker_skeletons(name, animation):
    front = node(name, [comp("SkeletonView", m_SkeletonData={"asset": "Skeletons/DemoHumanoid"}, initialAnimation=animation,
                             sortingOrder=10)])
    back = node(name + "_Back", [comp("SkeletonView", m_SkeletonData={"asset": "Skeletons/DemoHumanoid_Back"},
                                      initialAnimation="DemoHumanoid_Back_Walk", sortingOrder=10)], active=False)
    return [front, back]


def fog_scene():
    lands = []
    kinds = ["Ground10001", "Ground10002", "Ground10003", "Ground10000", "Ground10004", "Ground10005"]
    i = 0
    for gz in (-1, 0, 1):
        for gx in (-1, 0, 1):
            ground = kinds[i % len(kinds)]
            i += 1
            lands.append(node(f"Land_{gx}_{gz}", [comp("SpriteRenderer", sprite={"asset": "Art/LandGround/" + ground},
                                                       sortingOrder=-5)],
                              position=(gx * LAND_W, 0, gz * LAND_D), rotation=(90, 0, 0)))
    walker = node("Walker", [comp("DemoWalker", radius=14, degreesPerSecond=30)], tag="Player",
                  children=[node("Body", rotation=(45, 0, 0), children=walker_skeletons("Walker", "DemoHumanoid_Walk"))])
    minimap_camera = node("FogMapHolder", children=[node("FogMapCamera", [comp(
        "Camera", orthographic=True, orthographicSize=8, cullingMask=1 << MINIMAP_LAYER,
        backgroundColor=rgba(0.85, 0.55, 0.37))])])
    canvas = node("FogDemoCanvas", [comp("RectTransform"), comp("Canvas"), comp("CanvasScaler")], children=[
        node("MiniMapFrame", [comp("RectTransform", m_AnchorMin=v2(1, 1), m_AnchorMax=v2(1, 1), m_Pivot=v2(1, 1),
                                   m_AnchoredPosition=v2(-30, -30), m_SizeDelta=v2(332, 332)),
                              comp("Image", color=rgba(0.12, 0.14, 0.2, 0.9))], children=[
            node("MiniMap", [comp("RectTransform", m_AnchorMin=v2(0.5, 0.5), m_AnchorMax=v2(0.5, 0.5),
                                  m_SizeDelta=v2(300, 300)), comp("RawImage")]),
        ]),
    ])
    director = node("FogDemo", [
        comp("DemoStage"),
        comp("TestFOW"),
        comp("FogDemo", miniMapRoot={"ref": "MiniMapRoot"}, miniMapCamera={"ref": "FogMapHolder/FogMapCamera", "component": "Camera"},
             miniMap={"ref": "FogDemoCanvas/MiniMapFrame/MiniMap", "component": "RawImage"}),
    ])
    root = node("FogDemoScene", children=[
        camera("Main Camera", (0, 36, -32), (50, 0, 0), fieldOfView=40, cullingMask=ALL_BUT_MINIMAP,
               backgroundColor=rgba(0.05, 0.05, 0.08)),
        node("Sun", [comp("Light", type="Directional", color=rgba(1, 0.97, 0.92), intensity=1)], rotation=(50, -30, 0)),
        node("Lands", children=lands),
        node("FOWRenderRoot"),
        node("MiniMapRoot", layer=MINIMAP_LAYER, position=(-10000, 0, 30)),
        minimap_camera,
        walker,
        canvas,
        director,
    ])
    return {"template": root}


def raptor_skeleton(source, name, grab, keep, walk):
    with open(os.path.join(SKELETONS, source + ".json"), encoding="utf-8") as f:
        data = json.load(f)
    anims = data["animations"]
    steps = [{"time": 0, "name": "footstep"}, {"time": 0.4, "name": "footstep"}]
    walk_anim = copy.deepcopy(anims[walk])
    walk_anim["events"] = steps
    grab_anim = copy.deepcopy(anims[grab])
    grab_anim.pop("events", None)
    grab_anim["events"] = [{"time": 0, "name": "footstep"}]
    keep_anim = copy.deepcopy(anims[keep])
    keep_anim["duration"] = 0.8
    keep_anim["events"] = [{"time": 0.4, "name": "footstep"}]
    data["animations"] = {"walk": walk_anim, "gungrab": grab_anim, "gunkeep": keep_anim}
    data["events"] = {"footstep": {}}
    with open(os.path.join(SKELETONS, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def components_scene():
    tiles = []
    for gx in range(-4, 5):
        for gz in range(-3, 4):
            art = "GroundMoss" if (gx + gz) % 2 else "GroundSand"
            tiles.append(node(f"Tile_{gx}_{gz}", [comp("SpriteRenderer", sprite={"asset": "Art/DemoAtlas/" + art},
                                                      sortingOrder=-100)],
                              position=(gx * 1.28, 0, gz * 1.28), rotation=(90, 0, 0)))
    circle = node("Circle", [comp("LineRenderer", m_Positions=[v3(0, 0, 0)] * 37, useWorldSpace=False, startWidth=0.08, endWidth=0.08,
                                  startColor=rgba(0.45, 0.95, 1), endColor=rgba(0.45, 0.95, 1), sortingOrder=5),
                             comp("TestDraw", mRange=2)], position=(-2.4, 0.6, -0.6), rotation=(45, 0, 0))
    raptor = node("Raptor", [
        comp("AudioSource", clip={"asset": "Audio/ui_click"}, volume=0.5),
        comp("Animator", transitions=[
            {"trigger": "gungrab", "animation": "gungrab", "loop": True},
            {"trigger": "gunkeep", "animation": "gunkeep", "loop": True},
        ]),
        comp("MyRaptor", footstepSource={"ref": "Raptor", "component": "AudioSource"},
             skeleton={"ref": "Raptor/Raptor", "component": "SkeletonView"}),
        comp("HighlightObject"),
    ], position=(2.4, 0, 0.2), children=[
        node("Raptor", [comp("SkeletonView", m_SkeletonData={"asset": "Skeletons/DemoRaptor"}, initialAnimation="walk",
                             sortingOrder=10)], rotation=(45, 0, 0), scale=(1.6, 1.6, 1)),
        node("Raptor_Back", [comp("SkeletonView", m_SkeletonData={"asset": "Skeletons/DemoRaptor_Back"},
                                  initialAnimation="walk", sortingOrder=10)], active=False, rotation=(45, 0, 0),
             scale=(1.6, 1.6, 1)),
    ])
    root = node("TestComponentsScene", children=[
        camera("Main Camera", (0, 6.5, -6.2), (45, 0, 0),
               components=[comp("Panel", mat={"shader": "WarmTint", "blend": "Alpha"})],
               fieldOfView=40, backgroundColor=rgba(0.06, 0.07, 0.12)),
        node("Sun", [comp("Light", type="Directional", color=rgba(1, 0.97, 0.92), intensity=1)], rotation=(50, -30, 0)),
        node("Ground", children=tiles),
        circle,
        raptor,
        node("Stage", [comp("DemoStage")]),
    ])
    return {"template": root}


def guide_scene():
    # The framework guide system's demo run over the demo windows; the game's own scene never starts it.
    return {"template": node("GuideDemoScene", [comp("GuideDemo", startKey="GuideDemo01")])}


def main():
    write(PREFABS, "FOWRender", fog_render())
    write(PREFABS, "FogDemoScene", fog_scene())
    raptor_skeleton("DemoHumanoid", "DemoRaptor", "DemoHumanoid_Attack", "DemoHumanoid_Idle", "DemoHumanoid_Walk")
    raptor_skeleton("DemoHumanoid_Back", "DemoRaptor_Back", "DemoHumanoid_Back_Attack", "DemoHumanoid_Back_Idle",
                    "DemoHumanoid_Back_Walk")
    write(PREFABS, "TestComponentsScene", components_scene())
    write(PREFABS, "GuideDemoScene", guide_scene())


if __name__ == "__main__":
    main()
