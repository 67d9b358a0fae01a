"""Flat SVG art of the world on the ground, in the style of the building atlas (dark outline, two-tone fills):

- Art/SurvivorParts: the suited survivor's cut-out parts, one sprite per skeleton slot (named as the slots are, as the
  equipment dressing looks them up), plus "backtou", "backqugan" and the blank "Share_BG1";
- Art/LandGround: the six lands' ground tiles, at low pixels per unit, so a 60 x 40 land stays small;
- Art/WorldAtlas: the lands' decorations, the crashed airship, the revive beacon, the player's shadow and lamp glow,
  and the dropped item's bag.

Run from the repository root: python3 tools/authoring/world_art.py
"""

import json
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import world  # noqa: E402

ROOT = os.path.join(HERE, "..", "..")
ART = os.path.join(ROOT, "assets", "Resources", "Art")
INK = "#23202a"
W = 'stroke="%s" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"' % INK
THIN = 'stroke="%s" stroke-width="2.5" stroke-linejoin="round" stroke-linecap="round"' % INK

SUIT = "#e67e22"
SUIT_DARK = "#b85f12"
SUIT_LIGHT = "#f5b041"
VISOR = "#5dade2"
VISOR_LIGHT = "#d6eaf8"
GLOVE = "#5d6d7e"
BOOT = "#4d5656"
PACK = "#95a5a6"

# Land ground art: pixels per unit of the ground tiles and decorations.
GROUND_PPU = 10


def shade(colour, f):
    r, g, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    if f >= 0:
        r, g, b = (int(v + (255 - v) * f) for v in (r, g, b))
    else:
        r, g, b = (int(v * (1 + f)) for v in (r, g, b))
    return "#%02x%02x%02x" % (r, g, b)


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def rect(x, y, w, h, fill, r=4, stroke=W):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}" {stroke}/>'


def ellipse(x, y, rx, ry, fill, stroke=W, extra=""):
    return f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="{fill}" {stroke} {extra}/>'


def path(d, fill, stroke=W):
    return f'<path d="{d}" fill="{fill}" {stroke}/>'


def write(atlas, name, text):
    folder = os.path.join(ART, atlas)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def write_atlas_json(atlas, data):
    with open(os.path.join(ART, atlas, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


# --- the survivor's parts (sizes in pixels; 100 px = 1 unit, the survivor stands 1.7 units) ---

def limb(w, h, fill, band=None, end=None, end_h=0):
    body = rect(3, 3, w - 6, h - 6, fill, r=(w - 6) // 2)
    if band:
        body += rect(3, h // 2 - 4, w - 6, 8, band, r=2, stroke=THIN)
    if end:
        body += rect(2, h - end_h - 2, w - 4, end_h, end, r=5)
    return svg(w, h, body)


def hand_body(fill, clenched=False):
    body = ellipse(10, 10, 7, 7, fill)
    if clenched:
        body += path("M4 8 L16 8", "none", THIN)
    return body


def hand(fill, clenched=False):
    return svg(20, 20, hand_body(fill, clenched))


def helmet_front():
    return svg(48, 48, ellipse(24, 24, 20, 20, VISOR_LIGHT) + ellipse(24, 26, 15, 12, VISOR)
               + ellipse(18, 21, 4, 3, VISOR_LIGHT, stroke="") + rect(20, 2, 8, 6, SUIT, r=2, stroke=THIN))


def helmet_back():
    return svg(48, 48, ellipse(24, 24, 20, 20, VISOR_LIGHT) + path("M8 30 Q24 44 40 30 L40 36 Q24 48 8 36 Z", SUIT)
               + rect(20, 2, 8, 6, SUIT, r=2, stroke=THIN))


def torso_front():
    body = rect(4, 4, 52, 58, SUIT, r=12)
    body += rect(18, 14, 24, 18, SUIT_LIGHT, r=4, stroke=THIN) + ellipse(30, 23, 4, 4, VISOR, stroke=THIN)
    body += rect(6, 44, 48, 8, SUIT_DARK, r=3, stroke=THIN)
    return svg(60, 66, body)


def torso_back():
    body = rect(4, 4, 52, 58, SUIT, r=12) + path("M30 8 L30 40", "none", THIN) + rect(6, 44, 48, 8, SUIT_DARK, r=3, stroke=THIN)
    return svg(60, 66, body)


def backpack():
    return svg(52, 56, rect(4, 4, 44, 46, PACK, r=8) + rect(10, 10, 12, 34, VISOR, r=6, stroke=THIN)
               + rect(30, 10, 12, 34, VISOR, r=6, stroke=THIN) + rect(18, 44, 16, 8, BOOT, r=2, stroke=THIN))


def fin(w, h, fill):
    return svg(w, h, path(f"M3 {h - 3} L{w // 2} 3 L{w - 3} {h - 3} Z", fill))


def survivor_part_texts():
    upper_arm = lambda: limb(22, 40, SUIT, band=SUIT_DARK)
    lower_arm = lambda: limb(20, 38, SUIT, end=GLOVE, end_h=12)
    upper_leg = lambda: limb(26, 44, SUIT, band=SUIT_DARK)
    lower_leg = lambda: limb(28, 48, SUIT, end=BOOT, end_h=16)
    return {
        # front
        "tou": helmet_front(), "qugan": torso_front(),
        "shoubi 1-1": upper_arm(), "shoubi 2-1": upper_arm(), "shoubi 1-2": lower_arm(), "shoubi 2-2": lower_arm(),
        "tui 1-1": upper_leg(), "tui 2-1": upper_leg(), "tui 1-2": lower_leg(), "tui 2-2": lower_leg(),
        "shou 1-1": hand(GLOVE), "shou 2a-1": hand(GLOVE), "shou 1a-1": hand(GLOVE, True), "shou 2a-2": hand(GLOVE, True),
        # back
        "backtou": helmet_back(), "backqugan": torso_back(), "fujian 2": backpack(),
        "toufa 1": fin(14, 16, SUIT_DARK), "toufa 2": fin(12, 12, SUIT_LIGHT), "toufa 3": fin(12, 12, SUIT_LIGHT),
        "shoubi 3-1": upper_arm(), "shoubi 4-1": upper_arm(), "shoubi 3-2": lower_arm(), "shoubi 4-2": lower_arm(),
        "shoubi 1": hand(GLOVE), "shoubi 2": hand(GLOVE),
        "zu 1-1": upper_leg(), "zu 2-1": upper_leg(), "zu 1-2": lower_leg(), "zu 2-2": lower_leg(),
        "Share_BG1": svg(4, 4, ""),
    }


def survivor_parts():
    # The back slots "tou" and "qugan" take the back views; the names of the front slots are the front views.
    for name, text in survivor_part_texts().items():
        write("SurvivorParts", name, text)
    armour_parts()
    write_atlas_json("SurvivorParts", {"pixelsPerUnit": 100})


# --- armour: the survivor's parts in the armour's colours, for the regions its coverage code reaches ---

# armour -> (colour, dark, light, glove, slot parts it redraws)
UP_ARM = ["shou 1a-1", "shoubi 1-2", "shoubi 2-2", "shoubi 1", "shoubi 2", "shoubi 4-1", "shoubi 3-2"]
ARM = ["shoubi 2-1", "shoubi 1-1", "shoubi 4-2", "shoubi 3-1"]
FOOT = ["tui 1-2", "tui 2-2", "zu 1-1", "zu 2-1"]
LEG = ["tui 1-1", "tui 2-1", "zu 1-2", "zu 2-2"]
HEAD = ["tou", "backtou"]
MAIN = ["qugan", "backqugan"]
ARMOURS = {
    "Amg302009": ("#8e5b35", "#5d3a1f", "#c08552", GLOVE, MAIN),                                     # leather vest, code 4
    "Amg302014": ("#7f8c8d", "#515a5a", "#bdc3c7", GLOVE, HEAD + MAIN),                              # iron armour, code 5
    "Amg302019": ("#1f618d", "#154360", "#5dade2", "#0b2f4a",
                  UP_ARM + ARM + HEAD + FOOT + LEG + MAIN + ["fujian 2", "shou 2a-1"]),              # exoskeleton, code 3
    "Amg302022": ("#229954", "#145a32", "#7dcea0", GLOVE, HEAD + MAIN),                              # survival suit, code 9
}
# The gloved hand holding a melee weapon: " 1" a blade, " 2" the club.
GLOVED_GRIPS = ("Amg302019",)


def recolour(text, colour, dark, light, glove):
    for old, new in ((SUIT_DARK, dark), (SUIT_LIGHT, light), (SUIT, colour), (GLOVE, glove)):
        text = text.replace(old, new)
    return text


def grip(glove, club):
    weapon = (rect(8, 2, 8, 30, "#a47148", r=4) + ellipse(12, 6, 8, 7, "#7b4a2a")) if club else \
        (path("M10 30 L10 6 L14 2 L18 6 L18 30 Z", "#d5dbdb") + rect(6, 28, 16, 4, "#7f8c8d", r=2, stroke=THIN))
    return svg(28, 48, weapon + f'<g transform="translate(4 28)">{hand_body(glove, True)}</g>')


def armour_parts():
    bare = survivor_part_texts()
    for key, (colour, dark, light, glove, slots) in ARMOURS.items():
        for slot in slots:
            write("SurvivorParts", key + slot, recolour(bare[slot], colour, dark, light, glove))
        if key in GLOVED_GRIPS:
            write("SurvivorParts", key + " 1", grip(glove, club=False))
            write("SurvivorParts", key + " 2", grip(glove, club=True))


# --- the lands, the airship and the beacon ---

LAND_W, LAND_D = 60, 40


def ground(colour, seed):
    rnd = random.Random(seed)
    w, h = LAND_W * GROUND_PPU, LAND_D * GROUND_PPU
    body = f'<rect x="0" y="0" width="{w}" height="{h}" fill="{colour}"/>'
    for _ in range(28):
        x, y = rnd.uniform(20, w - 20), rnd.uniform(20, h - 20)
        rx, ry = rnd.uniform(14, 46), rnd.uniform(8, 22)
        body += ellipse(round(x), round(y), round(rx), round(ry), shade(colour, rnd.choice((-0.12, -0.07, 0.08))), stroke="")
    body += f'<rect x="1" y="1" width="{w - 2}" height="{h - 2}" fill="none" stroke="{shade(colour, -0.18)}" stroke-width="2"/>'
    return svg(w, h, body)


def rock(colour):
    return svg(40, 30, ellipse(20, 26, 16, 3, INK, stroke="", extra='opacity="0.25"')
               + path("M6 26 L10 10 L22 4 L34 12 L36 26 Z", shade(colour, -0.25)) + path("M12 12 L22 7 L28 12", "none", THIN))


def tuft(colour):
    return svg(30, 24, path("M6 22 L9 6 L13 22 M13 22 L16 2 L19 22 M19 22 L23 8 L25 22", shade(colour, -0.3)))


def airship():
    # About 6 units long: 600 px wide, drawn standing like the buildings.
    body = ellipse(300, 232, 280, 22, INK, stroke="", extra='opacity="0.25"')
    body += path("M40 200 Q60 120 200 110 L440 104 Q560 110 580 180 L560 214 L70 220 Z", "#aab7b8")
    body += path("M200 110 L230 60 L330 58 L360 106 Z", "#d5dbdb")
    body += rect(250, 68, 60, 28, VISOR, r=8)
    body += path("M80 196 L10 176 L30 214 Z", "#7f8c8d") + path("M470 110 L540 60 L560 70 L520 120 Z", "#7f8c8d")
    body += path("M120 150 L170 146 L160 176 L110 180 Z", INK, stroke=THIN)
    body += rect(380, 140, 90, 36, SUIT, r=6) + path("M395 150 L455 150 M395 164 L440 164", "none", THIN)
    body += path("M500 170 Q520 150 548 160 Q530 180 500 170 Z", "#e74c3c")
    return svg(600, 250, body)


def beacon():
    # About 1.5 units tall.
    body = ellipse(50, 144, 34, 6, INK, stroke="", extra='opacity="0.25"')
    body += path("M30 142 L42 40 L58 40 L70 142 Z", "#7f8c8d") + rect(36, 28, 28, 16, "#d5dbdb", r=4)
    body += ellipse(50, 18, 13, 13, "#58d68d") + ellipse(46, 14, 4, 3, "#d5f5e3", stroke="")
    body += path("M36 100 L64 100 M38 76 L62 76", "none", THIN)
    return svg(100, 150, body)


def world_art():
    for key, _zh, _en, template, colour in world.LANDS:
        write("LandGround", "Ground" + key[4:], ground(colour, key))
        write("WorldAtlas", "Rock" + key[4:], rock(colour))
        write("WorldAtlas", "Tuft" + key[4:], tuft(colour))
    write("WorldAtlas", "Airship", airship())
    write("WorldAtlas", "Beacon", beacon())
    write("WorldAtlas", "PlayerShadow", svg(80, 30, ellipse(40, 15, 34, 11, INK, stroke="", extra='opacity="0.3"')))
    write("WorldAtlas", "LampGlow", svg(64, 64, '<defs><radialGradient id="g"><stop offset="0" stop-color="#fff3c4" '
                                              'stop-opacity="0.9"/><stop offset="1" stop-color="#fff3c4" stop-opacity="0"/>'
                                              '</radialGradient></defs><circle cx="32" cy="32" r="32" fill="url(#g)"/>'))
    write("WorldAtlas", "ItemBag", svg(48, 48, ellipse(24, 42, 16, 4, INK, stroke="", extra='opacity="0.25"')
                                       + path("M10 40 Q8 18 24 16 Q40 18 38 40 Z", "#c39b6a") + path("M18 16 L24 8 L30 16", "#a47148")))
    write_atlas_json("LandGround", {"scale": 1, "pixelsPerUnit": GROUND_PPU})
    sprites = {}
    sprites.update({"Airship": {"pivot": [0.5, 0.08]}, "Beacon": {"pivot": [0.5, 0.04]}, "ItemBag": {"pivot": [0.5, 0.1]},
                    "PlayerShadow": {"pivot": [0.5, 0.5]}, "LampGlow": {"pivot": [0.5, 0.5]}})
    for key, *_ in world.LANDS:
        sprites["Rock" + key[4:]] = {"pivot": [0.5, 0.1]}
        sprites["Tuft" + key[4:]] = {"pivot": [0.5, 0.1]}
    write_atlas_json("WorldAtlas", {"scale": 1, "pixelsPerUnit": 100, "sprites": sprites})


if __name__ == "__main__":
    survivor_parts()
    world_art()
