"""Flat SVG art of the camp's buildings at world size (100 px = 1 unit, a 3 x 3 generator 300 px wide), in the icons'
style and palette, plus the placement overlays:

- Art/ResBuildAtlas: one sprite per building model, standing on a foundation slab sized to its footprint; the upgraded
  generators and solar panels carry their own extra parts; the generators, the wind turbine and the forge keep only
  their still body here, their moving parts are skeletons (building_rigs.py);
- Art/WorldAtlas/GridTile: the outlined 1 x 1 tile of the placement grid, painted by the placement;
- Art/LandGround/O2Range: the translucent square of an oxygen range, 10 x 10 units at scale 1.

Run from the repository root: python3 tools/authoring/building_art.py
"""

import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import camp  # noqa: E402
import icons  # noqa: E402
from icons import INK, W, shade, rect, circle, poly, line, path  # noqa: E402

ROOT = os.path.join(HERE, "..", "..")
ART = os.path.join(ROOT, "assets", "Resources", "Art")
PPU = 100
# The sprite's foot, as a fraction of its height from the bottom (the atlas pivot).
FOOT = 0.05
TALL = {"o2tower": 1.6, "turbine": 1.7, "antenna": 1.6, "dome": 0.8, "arena": 0.6}


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def foundation(w, h, colour):
    """The slab the building stands on, with its ground shadow and bolts at the corners."""
    slab_h = 0.12 * h
    top = h - slab_h - 6
    body = f'<ellipse cx="{w / 2}" cy="{h - 8}" rx="{w / 2 - 6}" ry="{slab_h * 0.7}" fill="{INK}" opacity="0.25"/>'
    body += rect(8, top, w - 16, slab_h, shade(colour, -0.55), 8)
    body += rect(14, top + 3, w - 28, slab_h * 0.35, shade(colour, -0.25), 4)
    for x in (22, w - 22):
        body += f'<circle cx="{x}" cy="{top + slab_h * 0.65}" r="4" fill="{shade(colour, 0.4)}"/>'
    return body, top


def upgrades(b, w, top):
    """The parts an upgraded level adds: side tanks for level 2, a mast and light bands for level 3, more panels."""
    level = b.get("lv", 1)
    c = b["colour"]
    body = ""
    if b["glyph"] == "o2gen" and level >= 2:
        for x in (18, w - 62):
            body += rect(x, top - 110, 44, 110, shade(c, -0.1), 14) + rect(x + 8, top - 96, 28, 12, shade(c, 0.6), 5)
    if b["glyph"] == "o2gen" and level >= 3:
        # The light bands run across the body, below the fan's housing.
        body += line(w / 2, top - 250, w / 2, top - 300, 8) + circle(w / 2, top - 306, 10, "#f7dc6f")
        body += "".join(rect(24, top - 76 - 24 * k, w - 48, 8, shade(c, 0.7), 4) for k in range(2))
    if b["glyph"] == "solar" and level >= 2:
        body += poly(f"10,{top - 20} 40,{top - 60} 80,{top - 60} 50,{top - 20}", "#2e4053")
        body += poly(f"{w - 10},{top - 20} {w - 40},{top - 60} {w - 80},{top - 60} {w - 50},{top - 20}", "#2e4053")
    return body


# The still bodies of the buildings whose moving parts are skeletons: the generator's housing with its opening
# (the fan turns in it), the turbine's mast (the rotor turns at its top), the forge with a dark mouth (the glow and
# the flame pulse in it).
def still_o2gen(c):
    return rect(26, 56, 76, 48, shade(c, -0.2), 6) + circle(64, 50, 28, c) + circle(64, 50, 21, shade(c, -0.6)) + \
        circle(96, 28, 8, shade(c, 0.5)) + circle(108, 14, 5, shade(c, 0.5))


def still_turbine(c):
    return poly("58,108 62,40 66,40 70,108", "#aab7b8")


def still_forge(c):
    return rect(26, 40, 76, 66, "#7b7d7d", 8) + path("M44 106 L44 74 C44 62 84 62 84 74 L84 106 Z", INK) + \
        rect(80, 16, 14, 26, "#5d6d7e", 2)


STILL = {"o2gen": still_o2gen, "turbine": still_turbine, "forge": still_forge}


def frame(b):
    """The sprite's size, the slab's top and how the 128 px icon box is laid over it: (w, h, top, x0, y0, sx, sy)."""
    w = b["size"][0] * PPU
    tall = TALL.get(b["glyph"], 1.0)
    h = round(w * tall + 40)
    top = h - 0.12 * h - 6
    # The icon's picture, drawn large over the slab: its 128 px box scaled to the building's width.
    scale = (w - 16) / 128
    art_h = 128 * scale * tall
    return w, h, top, 8, top - art_h + 14 * scale * tall, scale, scale * tall


def at(b, gx, gy):
    """Where a point of the building's icon box lies in the building's own plane, in world units from its foot."""
    w, h, _top, x0, y0, sx, sy = frame(b)
    return round((x0 + gx * sx - w / 2) / PPU, 4), round((h * (1 - FOOT) - (y0 + gy * sy)) / PPU, 4)


def building(b):
    w, h, top, x0, y0, sx, sy = frame(b)
    slab, _ = foundation(w, h, b["colour"])
    glyph = STILL[b["glyph"]](b["colour"]) if b["glyph"] in STILL else icons.glyph(b["glyph"], b["colour"])
    picture = f'<g transform="translate({x0} {y0}) scale({sx:.4f} {sy:.4f})">' + glyph + "</g>"
    return svg(w, h, slab + picture + upgrades(b, w, top))


def grid_tile():
    return svg(100, 100, '<rect x="4" y="4" width="92" height="92" rx="6" fill="#ffffff" fill-opacity="0.35" '
               'stroke="#ffffff" stroke-opacity="0.9" stroke-width="5"/>')


def o2_range():
    return svg(100, 100, '<rect x="1" y="1" width="98" height="98" rx="3" fill="#48c9b0" fill-opacity="0.22" '
               'stroke="#a3e4d7" stroke-opacity="0.9" stroke-width="1.5" stroke-dasharray="4 2"/>')


def write(atlas, name, text):
    folder = os.path.join(ART, atlas)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    for b in camp.BUILDINGS:
        write("ResBuildAtlas", b["key"], building(b))
    with open(os.path.join(ART, "ResBuildAtlas", "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write('{ "scale": 1, "pixelsPerUnit": %d, "pivot": [0.5, %s] }\n' % (PPU, FOOT))
    write("WorldAtlas", "GridTile", grid_tile())
    write("LandGround", "O2Range", o2_range())
    with open(os.path.join(ART, "WorldAtlas", "atlas.json"), encoding="utf-8") as f:
        settings = json.load(f)
    settings["sprites"]["GridTile"] = {"pivot": [0.5, 0.5]}
    with open(os.path.join(ART, "WorldAtlas", "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(settings, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
