# Writes the art of the story and help screens into assets/Resources/Art/StoryUI: the box plates, the hint plates,
# the pointer hand and the handbook's frame and cells; and the opening comic's four pages, in an atlas of their own
# (Art/ComicInset) since each is nearly screen-sized.
# Run from the repository root: python3 tools/authoring/story_art.py
import json
import os

import comic_art

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.join(HERE, "..", "..", "assets", "Resources", "Art")
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def plate(w, h, fill, trim, r=24, opacity=0.94):
    """A dark rounded plate with a coloured inner trim; drawn nine-sliced, so its corners keep their size."""
    return svg(w, h, f'<rect x="4" y="4" width="{w - 8}" height="{h - 8}" rx="{r}" fill="{fill}" fill-opacity="{opacity}" {W}/>'
                     f'<rect x="14" y="14" width="{w - 28}" height="{h - 28}" rx="{r - 10}" fill="none" stroke="{trim}" '
                     f'stroke-opacity="0.7" stroke-width="3"/>')


def hand():
    # A gloved hand pointing down at what the player should touch: drawn finger up, turned over.
    return svg(120, 140, f'<g transform="rotate(180 60 70)"><path d="M46 8 Q58 2 66 12 L66 64 L72 60 Q84 54 90 66 L94 60 Q106 56 110 70 L110 104 Q110 134 78 134 '
                         f'L62 134 Q40 134 30 112 L14 80 Q10 68 22 66 Q30 64 38 76 L44 84 L44 14 Z" fill="#f4d03f" {W}/>'
                         f'<path d="M66 64 L66 92 M90 66 L90 92" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
                         f'<path d="M50 110 Q70 124 92 110" fill="none" stroke="#d4ac0d" stroke-width="6" stroke-linecap="round"/></g>')


def in_use():
    # The mark on a handbook cell of equipment the survivor has or wields.
    return svg(64, 64, f'<circle cx="32" cy="32" r="26" fill="#27ae60" {W}/>'
                       '<path d="M18 33 L28 43 L46 22" fill="none" stroke="#fdfefe" stroke-width="7" stroke-linecap="round" '
                       'stroke-linejoin="round"/>')


def ring():
    # The pulsing ring a guide run draws around the widget it asks for.
    return svg(160, 160, '<circle cx="80" cy="80" r="68" fill="none" stroke="#f4d03f" stroke-width="12"/>'
                         f'<circle cx="80" cy="80" r="68" fill="none" stroke="{INK}" stroke-width="3" stroke-opacity="0.6"/>')


SPRITES = {
    "GuideRing": (ring(), None),
    "WarningPlate": (plate(160, 160, "#2b1210", "#f39c12"), [40, 40, 40, 40]),
    "MessagePlate": (plate(160, 160, "#0e1a22", "#5fc9c0"), [40, 40, 40, 40]),
    "HintPlate": (plate(160, 120, "#0e1a22", "#f4d03f", r=30, opacity=0.9), [40, 40, 40, 40]),
    "SketchPlate": (plate(160, 160, "#f3ead7", "#8e6e48", r=20, opacity=1), [36, 36, 36, 36]),
    "ManualFrame": (plate(200, 200, "#10212a", "#9fe0d8", r=36, opacity=1), [56, 56, 56, 56]),
    "ManualCell": (plate(120, 120, "#1d3641", "#5fc9c0", r=20, opacity=1), [30, 30, 30, 30]),
    "ManualCellOn": (plate(120, 120, "#3a5a2a", "#f4d03f", r=20, opacity=1), [30, 30, 30, 30]),
    "PointerHand": (hand(), None),
    "InUse": (in_use(), None),
}


def write_atlas(name, sprites, scale=1):
    folder = os.path.join(ROOT, name)
    os.makedirs(folder, exist_ok=True)
    for sprite, (body, _) in sprites.items():
        with open(os.path.join(folder, sprite + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(body)
    settings = {"scale": scale, "pixelsPerUnit": 100} if scale != 1 else {"pixelsPerUnit": 100}
    borders = {sprite: {"border": border} for sprite, (_, border) in sprites.items() if border}
    if borders: settings["sprites"] = borders
    with open(os.path.join(folder, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(settings, f, indent=1)
        f.write("\n")


def main():
    write_atlas("StoryUI", SPRITES)
    # Pages are drawn about 900 pixels wide in a 1280x720 window; three quarters of their authored size serve that.
    write_atlas("ComicInset", {name: (body, None) for name, body in comic_art.PAGES.items()}, scale=0.75)


if __name__ == "__main__":
    main()
