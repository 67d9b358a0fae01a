"""The demo two-sided humanoid: Skeletons/DemoHumanoid (front) and DemoHumanoid_Back.

A model for authoring actors in our skeleton format (see src/Engine/skeleton/SkeletonJson.cs): bones in world
units (1 = 100 sprite pixels) with the root at the feet, every limb bone at its joint with its part hanging
below it, parts from the atlas Art/DemoRig (sprite names are resource names, unique across the
assets, hence the "Rig" prefix). Animation names follow the actors' convention "{name}_Walk" on the
front and "{name}_Back_Walk" on the back. Run from the repository root: python3 tools/authoring/skeletons.py
"""

import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
OUT = os.path.join(ROOT, "assets", "Resources", "Skeletons")
NAME = "DemoHumanoid"

BONES = [
    {"name": "root"},
    {"name": "hip", "parent": "root", "y": 0.7},
    {"name": "torso", "parent": "hip", "length": 0.56, "rotation": 0},
    {"name": "head", "parent": "torso", "y": 0.56, "length": 0.44},
    {"name": "arm_upper_b", "parent": "torso", "x": -0.03, "y": 0.5, "length": 0.28},
    {"name": "arm_lower_b", "parent": "arm_upper_b", "y": -0.27, "length": 0.28},
    {"name": "arm_upper_f", "parent": "torso", "x": 0.03, "y": 0.5, "length": 0.28},
    {"name": "arm_lower_f", "parent": "arm_upper_f", "y": -0.27, "length": 0.28},
    {"name": "weapon", "parent": "arm_lower_f", "y": -0.25, "rotation": -70, "length": 0.6},
    {"name": "leg_upper_b", "parent": "hip", "x": -0.07, "length": 0.34},
    {"name": "leg_lower_b", "parent": "leg_upper_b", "y": -0.33, "length": 0.37},
    {"name": "leg_upper_f", "parent": "hip", "x": 0.07, "length": 0.34},
    {"name": "leg_lower_f", "parent": "leg_upper_f", "y": -0.33, "length": 0.37},
]

FAR = "#b4bac4"  # limbs on the far side are shaded

# slot -> (bone, attachment, colour)
SLOTS = {
    "arm_upper_b": ("arm_upper_b", "upper_arm", FAR),
    "arm_lower_b": ("arm_lower_b", "forearm", FAR),
    "leg_upper_b": ("leg_upper_b", "thigh", FAR),
    "leg_lower_b": ("leg_lower_b", "shin", FAR),
    "leg_upper_f": ("leg_upper_f", "thigh", None),
    "leg_lower_f": ("leg_lower_f", "shin", None),
    "torso": ("torso", "torso", None),
    "head": ("head", "head", None),
    "weapon": ("weapon", None, None),
    "arm_upper_f": ("arm_upper_f", "upper_arm", None),
    "arm_lower_f": ("arm_lower_f", "forearm", None),
}

FRONT_ORDER = ["arm_upper_b", "arm_lower_b", "leg_upper_b", "leg_lower_b", "leg_upper_f", "leg_lower_f",
               "torso", "head", "weapon", "arm_upper_f", "arm_lower_f"]
# Seen from behind, the near and far sides change places.
BACK_ORDER = ["weapon", "arm_upper_f", "arm_lower_f", "leg_upper_f", "leg_lower_f", "leg_upper_b", "leg_lower_b",
              "torso", "head", "arm_upper_b", "arm_lower_b"]

# attachment -> sprite and placement in its bone's space
PARTS = {
    "upper_arm": {"sprite": "RigUpperArm", "y": -0.13},
    "forearm": {"sprite": "RigForearm", "y": -0.14},
    "thigh": {"sprite": "RigThigh", "y": -0.16},
    "shin": {"sprite": "RigShin", "x": 0.03, "y": -0.18},
    "torso": {"sprite": "RigTorso", "y": 0.27},
    "head": {"sprite": "RigHead", "y": 0.2},
    "blade": {"sprite": "RigBlade", "y": 0.26},
}


def rotate(*keys):
    return [dict({"time": t, "angle": a}, **({"curve": c[0]} if c else {})) for t, a, *c in keys]


def idle():
    return {
        "bones": {
            "torso": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.8, "x": 1, "y": 1.03}, {"time": 1.6, "x": 1, "y": 1}]},
            "head": {"rotate": rotate((0, 0), (0.8, 3), (1.6, 0))},
            "arm_upper_f": {"rotate": rotate((0, 0), (0.8, 4), (1.6, 0))},
            "arm_upper_b": {"rotate": rotate((0, 0), (0.8, -4), (1.6, 0))},
        },
    }


def walk():
    return {
        "bones": {
            "hip": {"translate": [{"time": t, "x": 0, "y": y} for t, y in ((0, 0), (0.2, 0.03), (0.4, 0), (0.6, 0.03), (0.8, 0))]},
            "leg_upper_f": {"rotate": rotate((0, 25), (0.4, -25), (0.8, 25))},
            "leg_lower_f": {"rotate": rotate((0, 0), (0.4, -10), (0.6, -40), (0.8, 0))},
            "leg_upper_b": {"rotate": rotate((0, -25), (0.4, 25), (0.8, -25))},
            "leg_lower_b": {"rotate": rotate((0, -10), (0.2, -40), (0.4, 0), (0.8, -10))},
            "arm_upper_f": {"rotate": rotate((0, -20), (0.4, 20), (0.8, -20))},
            "arm_upper_b": {"rotate": rotate((0, 20), (0.4, -20), (0.8, 20))},
            "arm_lower_f": {"rotate": rotate((0, 10), (0.4, 25), (0.8, 10))},
            "arm_lower_b": {"rotate": rotate((0, 25), (0.4, 10), (0.8, 25))},
        },
        "events": [{"time": 0, "name": "step"}, {"time": 0.4, "name": "step"}],
    }


def attack():
    return {
        "duration": 0.6,
        "bones": {
            "torso": {"rotate": rotate((0, 0), (0.2, 6), (0.4, -8), (0.6, 0))},
            "arm_upper_f": {"rotate": rotate((0, 0), (0.2, 150, "stepped"), (0.28, 150), (0.4, 20), (0.6, 0))},
            "arm_lower_f": {"rotate": rotate((0, 0), (0.2, 20), (0.4, 0))},
        },
        "slots": {
            "weapon": {
                "attachment": [{"time": 0, "name": "blade"}, {"time": 0.6, "name": None}],
                "color": [{"time": 0, "color": "#ffffff"}, {"time": 0.35, "color": "#fff2a0", "curve": "stepped"},
                          {"time": 0.45, "color": "#ffffff"}],
            },
        },
        "events": [{"time": 0.35, "name": "hit", "int": 1}],
    }


def skins(head_sprite):
    def skin(torso_sprite):
        out = {}
        for slot, (_, attachment, _) in SLOTS.items():
            names = ["blade"] if slot == "weapon" else [attachment]
            out[slot] = {}
            for a in names:
                part = dict(PARTS[a])
                if a == "head":
                    part["sprite"] = head_sprite
                if a == "torso":
                    part["sprite"] = torso_sprite
                out[slot][a] = part
        return out
    return {"default": skin("RigTorso"), "armored": {"torso": {"torso": dict(PARTS["torso"], sprite="RigTorsoArmor")}}}


def skeleton(name, order, head_sprite, prefix):
    slots = []
    for s in order:
        bone, attachment, colour = SLOTS[s]
        slot = {"name": s, "bone": bone}
        if attachment:
            slot["attachment"] = attachment
        if colour:
            slot["color"] = colour
        slots.append(slot)
    return {
        "skeleton": {"atlas": "DemoRig"},
        "bones": BONES,
        "slots": slots,
        "skins": skins(head_sprite),
        "events": {"step": {}, "hit": {"int": 0}},
        "animations": {prefix + "_Idle": idle(), prefix + "_Walk": walk(), prefix + "_Attack": attack()},
    }


def main():
    os.makedirs(OUT, exist_ok=True)
    for file, order, head, prefix in ((NAME, FRONT_ORDER, "RigHead", NAME), (NAME + "_Back", BACK_ORDER, "RigHeadBack", NAME + "_Back")):
        with open(os.path.join(OUT, file + ".json"), "w", encoding="utf-8", newline="\n") as f:
            json.dump(skeleton(file, order, head, prefix), f, indent=1, ensure_ascii=False)
            f.write("\n")


if __name__ == "__main__":
    main()
