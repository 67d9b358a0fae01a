"""Two-sided actors in our skeleton format: the demo humanoid (Skeletons/DemoHumanoid and DemoHumanoid_Back) and the
suited survivor the player plays (Skeletons/SurvivorRig and SurvivorRig_Back, parts in Art/SurvivorParts, every slot
named as the equipment dressing names it, every animation the player plays, skin "default").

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
    survivor()
    for file, order, head, prefix in ((NAME, FRONT_ORDER, "RigHead", NAME), (NAME + "_Back", BACK_ORDER, "RigHeadBack", NAME + "_Back")):
        with open(os.path.join(OUT, file + ".json"), "w", encoding="utf-8", newline="\n") as f:
            json.dump(skeleton(file, order, head, prefix), f, indent=1, ensure_ascii=False)
            f.write("\n")


# --- the survivor: 1.7 units tall, root at the feet ---

S_BONES = [
    {"name": "root"},
    {"name": "hip", "parent": "root", "y": 0.8},
    {"name": "torso", "parent": "hip", "length": 0.5},
    {"name": "head", "parent": "torso", "y": 0.52, "length": 0.4},
    {"name": "arm_upper_2", "parent": "torso", "x": -0.27, "y": 0.46, "length": 0.3},
    {"name": "arm_lower_2", "parent": "arm_upper_2", "y": -0.3, "length": 0.3},
    {"name": "arm_upper_1", "parent": "torso", "x": 0.27, "y": 0.46, "length": 0.3},
    {"name": "arm_lower_1", "parent": "arm_upper_1", "y": -0.3, "length": 0.3},
    {"name": "leg_upper_2", "parent": "hip", "x": -0.12, "length": 0.38},
    {"name": "leg_lower_2", "parent": "leg_upper_2", "y": -0.38, "length": 0.42},
    {"name": "leg_upper_1", "parent": "hip", "x": 0.12, "length": 0.38},
    {"name": "leg_lower_1", "parent": "leg_upper_1", "y": -0.38, "length": 0.42},
]

FAR_SIDE = "#c9ced6"

# slot -> (bone, sprite, x, y, shown at setup, far side)
S_FRONT = [
    ("shoubi 2-1", "arm_upper_2", "shoubi 2-1", 0, -0.15, True, True),
    ("shoubi 2-2", "arm_lower_2", "shoubi 2-2", 0, -0.16, True, True),
    ("tui 2-1", "leg_upper_2", "tui 2-1", 0, -0.18, True, True),
    ("tui 2-2", "leg_lower_2", "tui 2-2", 0, -0.2, True, True),
    ("tui 1-1", "leg_upper_1", "tui 1-1", 0, -0.18, True, False),
    ("tui 1-2", "leg_lower_1", "tui 1-2", 0, -0.2, True, False),
    ("qugan", "torso", "qugan", 0, 0.28, True, False),
    ("tou", "head", "tou", 0, 0.2, True, False),
    ("shou 2a-1", "arm_lower_2", "shou 2a-1", 0, -0.32, True, True),
    ("shou 2a-2", "arm_lower_2", "shou 2a-2", 0, -0.32, True, True),
    ("shoubi 1-1", "arm_upper_1", "shoubi 1-1", 0, -0.15, True, False),
    ("shoubi 1-2", "arm_lower_1", "shoubi 1-2", 0, -0.16, True, False),
    ("shou 1-1", "arm_lower_1", "shou 1-1", 0, -0.32, True, False),
    ("shou 1a-1", "arm_lower_1", "shou 1a-1", 0, -0.32, True, False),
]

# Seen from behind the pack covers the torso; the near side is the other one.
S_BACK = [
    ("shoubi 1", "arm_lower_1", "shoubi 1", 0, -0.32, True, True),
    ("shoubi 2", "arm_lower_2", "shoubi 2", 0, -0.32, True, False),
    ("shoubi 4-1", "arm_upper_1", "shoubi 4-1", 0, -0.15, True, True),
    ("shoubi 3-2", "arm_lower_2", "shoubi 3-2", 0, -0.16, True, False),
    ("shoubi 4-2", "arm_lower_1", "shoubi 4-2", 0, -0.16, True, True),
    ("shoubi 3-1", "arm_upper_2", "shoubi 3-1", 0, -0.15, True, False),
    ("zu 1-1", "leg_upper_1", "zu 1-1", 0, -0.18, True, False),
    ("zu 2-1", "leg_upper_2", "zu 2-1", 0, -0.18, True, False),
    ("zu 1-2", "leg_lower_1", "zu 1-2", 0, -0.2, True, False),
    ("zu 2-2", "leg_lower_2", "zu 2-2", 0, -0.2, True, False),
    ("qugan", "torso", "backqugan", 0, 0.28, True, False),
    ("tou", "head", "backtou", 0, 0.2, True, False),
    ("toufa 1", "head", "toufa 1", 0, 0.43, True, False),
    ("toufa 2", "head", "toufa 2", -0.13, 0.36, True, False),
    ("toufa 3", "head", "toufa 3", 0.13, 0.36, True, False),
    ("fujian 2", "torso", "fujian 2", 0, 0.26, True, False),
]


def keys(*pairs):
    return [{"time": t, "angle": a} for t, a in pairs]


def moves(*triples):
    return [{"time": t, "x": x, "y": y} for t, x, y in triples]


def loop(period, values):
    """Keys spread evenly over one period, closing on the first value."""
    step = period / len(values)
    return [(round(i * step, 3), v) for i, v in enumerate(values)] + [(period, values[0])]


def s_walk(arms_forward=False, back=False):
    p = 0.8
    legs = {
        "leg_upper_1": {"rotate": keys(*loop(p, [22, -22]))},
        "leg_upper_2": {"rotate": keys(*loop(p, [-22, 22]))},
        "leg_lower_1": {"rotate": keys(*loop(p, [0, -8, -35, 0]))},
        "leg_lower_2": {"rotate": keys(*loop(p, [-35, 0, 0, -8]))},
        "hip": {"translate": moves(*[(t, 0, y) for t, y in loop(p, [0, 0.035, 0, 0.035])])},
        "head": {"rotate": keys(*loop(p, [2, -2]))},
    }
    if arms_forward:
        legs["arm_upper_1"] = {"rotate": keys((0, 70), (p, 70))}
        legs["arm_upper_2"] = {"rotate": keys((0, 60), (p, 60))}
    else:
        legs["arm_upper_1"] = {"rotate": keys(*loop(p, [-20, 20]))}
        legs["arm_upper_2"] = {"rotate": keys(*loop(p, [20, -20]))}
        legs["arm_lower_1"] = {"rotate": keys(*loop(p, [10, 24]))}
        legs["arm_lower_2"] = {"rotate": keys(*loop(p, [24, 10]))}
    return {"duration": p, "bones": legs, "events": [{"time": 0, "name": "step"}, {"time": p / 2, "name": "step"}]}


def s_idle(kind):
    breathe = {"torso": {"scale": [{"time": t, "x": 1, "y": y} for t, y in loop(2.0, [1, 1.025])]}}
    if kind == 1:
        return {"duration": 2.0, "bones": breathe}
    if kind == 2:  # looks around
        return {"duration": 2.4, "bones": dict(breathe, head={"rotate": keys((0, 0), (0.6, 12), (1.2, 12), (1.8, -12), (2.4, 0))})}
    if kind == 3:  # stretches
        return {"duration": 2.4, "bones": {
            "arm_upper_1": {"rotate": keys((0, 0), (0.8, 160), (1.6, 160), (2.4, 0))},
            "arm_upper_2": {"rotate": keys((0, 0), (0.8, -160), (1.6, -160), (2.4, 0))},
            "torso": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 1.2, "x": 1, "y": 1.05}, {"time": 2.4, "x": 1, "y": 1}]}}}
    if kind == 4:  # shifts its weight
        return {"duration": 2.0, "bones": {
            "hip": {"translate": moves((0, 0, 0), (0.5, 0.04, -0.01), (1.5, -0.04, -0.01), (2.0, 0, 0))},
            "torso": {"rotate": keys((0, 0), (0.5, -3), (1.5, 3), (2.0, 0))}}}
    return {"duration": 2.0, "bones": {  # checks the wrist display
        "arm_upper_2": {"rotate": keys((0, 0), (0.4, -40), (1.6, -40), (2.0, 0))},
        "arm_lower_2": {"rotate": keys((0, 0), (0.4, -70), (1.6, -70), (2.0, 0))},
        "head": {"rotate": keys((0, 0), (0.4, 10), (1.6, 10), (2.0, 0))}}}


def s_combat_idle():
    return {"duration": 1.6, "bones": {
        "arm_upper_1": {"rotate": keys((0, 40), (0.8, 44), (1.6, 40))},
        "arm_lower_1": {"rotate": keys((0, 60), (1.6, 60))},
        "arm_upper_2": {"rotate": keys((0, -30), (0.8, -34), (1.6, -30))},
        "arm_lower_2": {"rotate": keys((0, -60), (1.6, -60))},
        "hip": {"translate": moves((0, 0, -0.03), (0.8, 0, -0.05), (1.6, 0, -0.03))}}}


def s_strike(back=False):
    arm = "arm_upper_2" if back else "arm_upper_1"
    return {"duration": 0.5, "bones": {
        arm: {"rotate": keys((0, 0), (0.15, 150), (0.3, 20), (0.5, 0))},
        "torso": {"rotate": keys((0, 0), (0.15, 6), (0.3, -8), (0.5, 0))}},
        "events": [{"time": 0.3, "name": "hit", "int": 1}]}


def s_shoot():
    return {"duration": 0.5, "bones": {
        "arm_upper_1": {"rotate": keys((0, 80), (0.1, 86), (0.5, 80))},
        "arm_upper_2": {"rotate": keys((0, 70), (0.1, 76), (0.5, 70))},
        "torso": {"rotate": keys((0, 0), (0.1, -4), (0.5, 0))}},
        "events": [{"time": 0.1, "name": "hit", "int": 1}]}


def s_gather():
    return {"duration": 0.9, "bones": {
        "hip": {"translate": moves((0, 0, 0), (0.3, 0, -0.16), (0.6, 0, -0.16), (0.9, 0, 0))},
        "leg_upper_1": {"rotate": keys((0, 0), (0.3, 24), (0.6, 24), (0.9, 0))},
        "leg_upper_2": {"rotate": keys((0, 0), (0.3, -24), (0.6, -24), (0.9, 0))},
        "leg_lower_1": {"rotate": keys((0, 0), (0.3, -40), (0.6, -40), (0.9, 0))},
        "leg_lower_2": {"rotate": keys((0, 0), (0.3, 40), (0.6, 40), (0.9, 0))},
        "torso": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 1, "y": 0.88}, {"time": 0.6, "x": 1, "y": 0.88},
                            {"time": 0.9, "x": 1, "y": 1}]},
        "head": {"rotate": keys((0, 0), (0.3, -8), (0.6, -8), (0.9, 0))},
        "arm_upper_1": {"rotate": keys((0, 0), (0.3, 25), (0.45, 10), (0.6, 25), (0.9, 0))},
        "arm_upper_2": {"rotate": keys((0, 0), (0.3, -25), (0.45, -10), (0.6, -25), (0.9, 0))}},
        "events": [{"time": 0.45, "name": "hit", "int": 1}]}


def s_faint():
    return {"duration": 1.2, "bones": {
        "hip": {"translate": moves((0, 0, 0), (0.6, 0, -0.32), (1.2, 0, -0.42))},
        "leg_upper_1": {"rotate": keys((0, 0), (0.6, 60), (1.2, 80))},
        "leg_upper_2": {"rotate": keys((0, 0), (0.6, -60), (1.2, -80))},
        "leg_lower_1": {"rotate": keys((0, 0), (0.6, -100), (1.2, -110))},
        "leg_lower_2": {"rotate": keys((0, 0), (0.6, 100), (1.2, 110))},
        "torso": {"rotate": keys((0, 0), (1.2, 14))},
        "head": {"rotate": keys((0, 0), (0.8, 20), (1.2, 28))},
        "arm_upper_1": {"rotate": keys((0, 0), (1.2, 12))},
        "arm_upper_2": {"rotate": keys((0, 0), (1.2, -12))}}}


def s_fall():
    return {"duration": 1.0, "bones": {
        "root": {"rotate": keys((0, 0), (0.5, 60), (0.8, 90), (1.0, 88))},
        "hip": {"translate": moves((0, 0, 0), (0.8, 0, -0.55), (1.0, 0, -0.55))},
        "arm_upper_1": {"rotate": keys((0, 0), (0.6, 50), (1.0, 40))},
        "arm_upper_2": {"rotate": keys((0, 0), (0.6, 70), (1.0, 60))},
        "head": {"rotate": keys((0, 0), (1.0, 10))}}}


def survivor_skeleton(slots, animations):
    out_slots, skin = [], {}
    for name, bone, sprite, x, y, shown, far in slots:
        slot = {"name": name, "bone": bone}
        if shown:
            slot["attachment"] = sprite
        if far:
            slot["color"] = FAR_SIDE
        out_slots.append(slot)
        skin[name] = {sprite: {"sprite": sprite, "x": x, "y": y}}
    return {"skeleton": {"atlas": "SurvivorParts"}, "bones": S_BONES, "slots": out_slots, "skins": {"default": skin},
            "events": {"step": {}, "hit": {"int": 0}}, "animations": animations}


def survivor():
    front = {"PLAYER_Idle%d" % i: s_idle(i) for i in range(1, 6)}
    front.update({"PLAYER_Combat Idle": s_combat_idle(), "PLAYER_Walk_f12": s_walk(), "PLAYER_Walk": s_walk(),
                  "PLAYER_Walk_q1": s_walk(arms_forward=True), "PLAYER_Attack": s_strike(), "PLAYER_Shoot": s_shoot(),
                  "PLAYER_Collection": s_gather(), "PLAYER_Died1": s_faint(), "PLAYER_Died2": s_fall()})
    back = {"PLAYER_Back_Walk": s_walk(back=True), "PLAYER_Back_Attack": s_strike(back=True), "PLAYER_Back_Shoot": s_shoot()}
    for file, slots, animations in (("SurvivorRig", S_FRONT, front), ("SurvivorRig_Back", S_BACK, back)):
        with open(os.path.join(OUT, file + ".json"), "w", encoding="utf-8", newline="\n") as f:
            json.dump(survivor_skeleton(slots, animations), f, indent=1, ensure_ascii=False)
            f.write("\n")


if __name__ == "__main__":
    main()
