"""The moving parts of the camp's working buildings, in our skeleton format (see skeletons.py): the oxygen generator's
fan turning in its housing (Skeletons/GeneratorRig, every level), the wind turbine's rotor (Skeletons/TurbineRig) and
the forge's glow and flame pulsing in its mouth (Skeletons/ForgeRig). Parts in Art/BuildParts, 100 px = 1 unit, drawn
in the icons' outline and palette at the scale of the building sprite they sit on (building_art.py keeps the still
body). Each building's template (prefabs.py) carries its rig on a child "Animation" at the building's foot, looping
the rig's idle animation; the root bone is the foot, the moving bone sits where the part shows on the sprite.

Run from the repository root: python3 tools/authoring/building_rigs.py
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import building_art  # noqa: E402
import camp  # noqa: E402
import icons  # noqa: E402
from icons import W, circle  # noqa: E402

ATLAS = "BuildParts"
SKELETONS = os.path.join(HERE, "..", "..", "assets", "Resources", "Skeletons")
PPU = building_art.PPU
BLADE = "#d6eaf8"
HUB = "#5d6d7e"
FLAME = "#e74c3c"
# building glyph -> (rig, idle animation): every building of that glyph carries the rig.
RIGS = {"o2gen": ("GeneratorRig", "Generator_Idle"), "turbine": ("TurbineRig", "Turbine_Idle"), "forge": ("ForgeRig", "Forge_Idle")}


def part_svg(box, scale, body):
    """A part drawn in icon units over the box (x, y, w, h) of the icon's 128 canvas, at the building's scale."""
    x, y, w, h = box
    pw, ph = round(w * scale), round(h * scale)
    return building_art.svg(pw, ph, f'<g transform="scale({scale:.4f}) translate({-x} {-y})">{body}</g>')


def fan():
    # Four swept blades around the hub, inside the housing's opening (radius 21 in icon units).
    blades = "".join(f'<ellipse cx="64" cy="54" rx="5.5" ry="8.5" transform="rotate({a} 64 64) rotate(22 64 54)" '
                     f'fill="{BLADE}" {W}/>' for a in (0, 90, 180, 270))
    return blades + circle(64, 64, 5, HUB)


def rotor(c):
    blades = "".join(f'<ellipse transform="rotate({a} 64 64)" cx="64" cy="40" rx="7" ry="24" fill="{c}" {W}/>'
                     for a in (0, 120, 240))
    return blades + circle(64, 64, 7, HUB)


def glow():
    # The fire's light filling the mouth, without an outline; its slot's alpha pulses.
    return ('<path d="M47 106 L47 75 C47 66 81 66 81 75 L81 106 Z" fill="#e67e22"/>'
            '<ellipse cx="64" cy="98" rx="15" ry="9" fill="#f5b041"/>')


def flame():
    return icons.glyph("flame", FLAME)


def building(glyph):
    return next(b for b in camp.BUILDINGS if b["glyph"] == glyph)


def rotate(period, turn):
    """One even turn over the period; a part with that symmetry loops without a seam."""
    return {"rotate": [{"time": 0, "angle": 0}, {"time": period, "angle": turn}]}


def scales(*keys):
    return {"scale": [{"time": t, "x": x, "y": y} for t, x, y in keys]}


def alphas(*keys):
    return [{"time": t, "color": "#ffffff%02x" % round(a * 255)} for t, a in keys]


def rig(bones, slots, name, animation):
    """A rig under the foot: bones (name, (x, y)) hung on the root, slots (slot, bone, sprite, y above the bone)."""
    return {"skeleton": {"atlas": ATLAS},
            "bones": [{"name": "root"}] + [{"name": n, "parent": "root", "x": x, "y": y} for n, (x, y) in bones],
            "slots": [{"name": s, "bone": b, "attachment": p} for s, b, p, _y in slots],
            "skins": {"default": {s: {p: dict({"sprite": p}, **({"y": y} if y else {}))} for s, _b, p, y in slots}},
            "animations": {name: animation}}


def parts():
    gen, turbine, forge = building("o2gen"), building("turbine"), building("forge")
    gs, fs = building_art.frame(gen)[5], building_art.frame(forge)[5]
    # The turbine's icon is stretched upward; its rotor turns round, at the mean of the two scales.
    tx, ty = building_art.frame(turbine)[5:7]
    return {
        "BuildFan": part_svg((42, 42, 44, 44), gs, fan()),
        "BuildRotor": part_svg((4, 4, 120, 120), (tx + ty) / 2, rotor(turbine["colour"])),
        "BuildForgeGlow": part_svg((44, 62, 40, 44), fs, glow()),
        "BuildForgeFlame": part_svg((26, 26, 76, 88), 0.4 * fs, flame()),
    }


def skeletons():
    gen, turbine, forge = building("o2gen"), building("turbine"), building("forge")
    # The forge's icon draws the flame's 128 box at (40, 64), 0.4 of its size: the flame stands on its base (64, 110),
    # whose part is centred 40 icon units above it.
    flame_up = round((110 - 70) * 0.4 * building_art.frame(forge)[5] / PPU, 4)
    return {
        "GeneratorRig": rig([("fan", building_art.at(gen, 64, 50))], [("fan", "fan", "BuildFan", 0)], "Generator_Idle",
                            {"duration": 0.45, "bones": {"fan": rotate(0.45, -90)}}),
        "TurbineRig": rig([("rotor", building_art.at(turbine, 64, 40))], [("rotor", "rotor", "BuildRotor", 0)], "Turbine_Idle",
                          {"duration": 1.6, "bones": {"rotor": rotate(1.6, -120)}}),
        "ForgeRig": rig([("mouth", building_art.at(forge, 64, 84)), ("flame", building_art.at(forge, 40 + 0.4 * 64, 64 + 0.4 * 110))],
                        [("glow", "mouth", "BuildForgeGlow", 0), ("flame", "flame", "BuildForgeFlame", flame_up)], "Forge_Idle",
                        {"duration": 1.2,
                         "bones": {"flame": scales((0, 1, 1), (0.3, 0.94, 1.12), (0.6, 1.04, 0.95), (0.9, 0.96, 1.08), (1.2, 1, 1))},
                         "slots": {"glow": {"color": alphas((0, 0.45), (0.6, 1), (1.2, 0.45))}}}),
    }


def main():
    for name, text in parts().items():
        building_art.write(ATLAS, name, text)
    with open(os.path.join(building_art.ART, ATLAS, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write('{ "scale": 1, "pixelsPerUnit": %d }\n' % PPU)
    os.makedirs(SKELETONS, exist_ok=True)
    for name, data in skeletons().items():
        with open(os.path.join(SKELETONS, name + ".json"), "w", encoding="utf-8", newline="\n") as f:
            json.dump(data, f, indent=1, ensure_ascii=False)
            f.write("\n")


if __name__ == "__main__":
    main()
