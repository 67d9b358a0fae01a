"""Flat SVG icons in one style: a 128 x 128 canvas, dark outline, two-tone fill.

Tile icons (inventory, building bar, handbook, native portraits) sit on a rounded
tile; world sprites (buildings and resource points on the map) stand on a soft
shadow. Every icon is named as the tables name its sprite and filed under the
atlas the code loads it from: Art/<atlas>/<sprite>.svg.
"""

import os
import shutil
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import items, camp, world, people_art  # noqa: E402

INK = "#23202a"
W = 'stroke="%s" stroke-width="4" stroke-linejoin="round" stroke-linecap="round"' % INK


def shade(colour, f):
    r, g, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    if f >= 0:
        r, g, b = (int(v + (255 - v) * f) for v in (r, g, b))
    else:
        r, g, b = (int(v * (1 + f)) for v in (r, g, b))
    return "#%02x%02x%02x" % (r, g, b)


def poly(points, fill):
    return f'<polygon points="{points}" fill="{fill}" {W}/>'


def rect(x, y, w, h, fill, r=4):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}" {W}/>'


def circle(x, y, r, fill):
    return f'<circle cx="{x}" cy="{y}" r="{r}" fill="{fill}" {W}/>'


def ellipse(x, y, rx, ry, fill):
    return f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="{fill}" {W}/>'


def path(d, fill):
    return f'<path d="{d}" fill="{fill}" {W}/>'


def line(x1, y1, x2, y2, width=4, colour=INK):
    return f'<line x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}" stroke="{colour}" stroke-width="{width}" stroke-linecap="round"/>'


def spark(x, y):
    return f'<circle cx="{x}" cy="{y}" r="4" fill="#ffffff" opacity="0.85"/>'


# --- glyphs: each returns SVG for a 128 canvas, drawn mostly within 20..108
def g_log(c):
    return rect(22, 50, 84, 30, c, 14) + ellipse(92, 65, 12, 15, shade(c, 0.35)) + ellipse(92, 65, 5, 7, shade(c, -0.2)) + line(34, 58, 70, 58, 3)


def g_rock(c):
    return poly("24,88 34,50 60,34 90,42 106,76 92,96 44,98", c) + poly("60,34 90,42 74,60 50,56", shade(c, 0.3))


def g_ore(c):
    return g_rock("#8e8f94") + circle(52, 70, 8, c) + circle(78, 60, 7, c) + circle(72, 84, 6, c)


def g_crystal(c):
    return (poly("64,18 84,48 76,104 52,104 44,48", c) + poly("64,18 84,48 64,58 44,48", shade(c, 0.4)) +
            poly("34,62 46,76 42,104 28,98", shade(c, -0.2)) + poly("92,58 102,70 98,100 86,104", shade(c, -0.2)) + spark(58, 40))


def g_drop(c):
    return path("M64 18 C64 18 30 60 30 80 A34 34 0 0 0 98 80 C98 60 64 18 64 18 Z", c) + ellipse(52, 78, 6, 10, shade(c, 0.5))


def g_bubble(c):
    return circle(58, 70, 30, c) + circle(90, 40, 14, shade(c, 0.2)) + circle(48, 60, 7, shade(c, 0.6)) + circle(88, 36, 4, "#ffffff")


def g_bolt(c):
    return poly("72,14 34,70 60,70 50,114 94,52 68,52 80,14", c)


def g_flame(c):
    return path("M64 110 C36 110 28 86 36 66 C42 52 52 48 54 30 C68 42 70 52 68 62 C76 56 80 48 80 40 C96 56 100 80 92 94 C86 104 76 110 64 110 Z", c) + \
        path("M64 108 C54 108 50 98 54 88 C58 80 64 78 64 68 C74 78 78 88 74 98 C72 104 68 108 64 108 Z", shade(c, 0.5))


def g_medal(c):
    return poly("46,16 60,16 70,52 56,52", "#c0392b") + poly("82,16 68,16 58,52 72,52", "#2e86c1") + circle(64, 78, 28, c) + \
        poly("64,62 69,74 82,74 72,82 76,95 64,87 52,95 56,82 46,74 59,74", shade(c, 0.5))


def g_gem(c):
    return poly("40,40 88,40 106,62 64,108 22,62", c) + poly("40,40 88,40 76,62 52,62", shade(c, 0.45)) + \
        poly("22,62 52,62 64,108", shade(c, -0.2)) + spark(56, 50)


def g_shard(c):
    return poly("30,96 56,20 70,58 100,36 82,104", c) + poly("56,20 70,58 50,70", shade(c, 0.45)) + spark(62, 44)


def g_ration(c):
    return rect(26, 40, 76, 56, c, 8) + rect(26, 40, 76, 16, shade(c, -0.25), 8) + circle(64, 74, 10, shade(c, 0.5))


def g_person(c):
    return circle(64, 38, 18, shade(c, 0.2)) + path("M30 108 C30 80 44 64 64 64 C84 64 98 80 98 108 Z", c)


def g_scout(c):
    return g_person(c) + poly("48,30 64,14 80,30", shade(c, -0.3)) + line(88, 66, 108, 46, 5)


def g_shield(c):
    return path("M64 16 L102 30 C102 70 88 96 64 112 C40 96 26 70 26 30 Z", c) + path("M64 30 L88 38 C88 64 80 82 64 94 Z", shade(c, 0.35))


def g_resin(c):
    return path("M64 22 C56 40 40 58 40 78 A24 24 0 0 0 88 78 C88 58 72 40 64 22 Z", c) + ellipse(56, 76, 6, 10, shade(c, 0.55)) + \
        circle(90, 40, 8, shade(c, -0.1))


def g_bone(c):
    return (rect(40, 56, 48, 16, c, 6) + circle(38, 54, 10, c) + circle(38, 74, 10, c) + circle(90, 54, 10, c) +
            circle(90, 74, 10, c))


def g_hide(c):
    return path("M34 30 L50 40 L78 40 L94 30 L100 60 L92 100 L74 92 L54 92 L36 100 L28 60 Z", c) + \
        ellipse(64, 66, 16, 20, shade(c, 0.3))


def g_sand(c):
    return path("M18 100 C30 70 50 60 64 60 C80 60 96 74 110 100 Z", c) + path("M40 100 C48 84 58 80 66 80 C76 80 86 88 92 100 Z", shade(c, 0.35)) + \
        circle(40, 44, 3, c) + circle(60, 36, 3, c) + circle(84, 46, 3, c)


def g_seeds(c):
    return ellipse(44, 70, 12, 18, c) + ellipse(76, 60, 12, 18, shade(c, -0.15)) + ellipse(66, 92, 12, 16, shade(c, 0.2)) + \
        path("M76 42 C80 30 90 26 98 28 C96 38 88 42 76 42 Z", "#58d68d")


def g_herb(c):
    return line(64, 110, 64, 52, 5) + path("M64 60 C40 60 30 44 30 28 C50 28 64 40 64 60 Z", c) + \
        path("M64 76 C88 76 98 60 98 44 C78 44 64 56 64 76 Z", shade(c, 0.25)) + path("M64 92 C46 92 40 82 40 72 C54 72 64 80 64 92 Z", shade(c, -0.15))


def g_fibre(c):
    return "".join(path(f"M{x} 108 C{x - 4} 80 {x + 10} 50 {x + 6} {22 + k * 6} C{x + 16} 50 {x + 8} 80 {x + 10} 108 Z", shade(c, k * 0.12))
                   for k, x in enumerate((30, 48, 66, 84)))


def g_pod(c):
    return ellipse(64, 70, 26, 36, c) + path("M64 34 C56 52 56 88 64 106 C72 88 72 52 64 34 Z", shade(c, 0.4)) + line(64, 34, 72, 18, 5) + \
        spark(54, 58)


def g_ingot(c):
    return poly("24,90 40,58 100,58 108,90", c) + poly("40,58 100,58 90,40 50,40", shade(c, 0.45)) + line(50, 74, 86, 74, 3, shade(c, 0.6))


def g_glass(c):
    return poly("30,36 98,36 92,100 36,100", c) + poly("42,44 56,44 50,92 44,92", "#ffffff") + line(30, 36, 98, 36)


def g_rope(c):
    return circle(64, 64, 36, c) + circle(64, 64, 20, shade(c, -0.25)) + circle(64, 64, 8, c) + line(92, 88, 108, 106, 6, c)


def g_gear(c):
    teeth = "".join(rect(58, 14, 12, 18, c, 2).replace("<rect", f'<rect transform="rotate({a} 64 64)"') for a in range(0, 360, 45))
    return teeth + circle(64, 64, 32, c) + circle(64, 64, 12, shade(c, 0.5))


def g_chip(c):
    legs = "".join(line(36 + 14 * k, 22, 36 + 14 * k, 34, 4) + line(36 + 14 * k, 94, 36 + 14 * k, 106, 4) for k in range(5))
    return legs + rect(24, 32, 80, 64, c, 6) + rect(48, 50, 32, 28, shade(c, -0.35), 3) + line(32, 44, 44, 44, 3, shade(c, 0.6))


def g_plate(c):
    return poly("20,80 60,44 108,52 68,92", c) + poly("20,80 68,92 68,102 20,90", shade(c, -0.3)) + \
        poly("68,92 108,52 108,62 68,102", shade(c, -0.45)) + circle(46, 74, 3, shade(c, 0.6)) + circle(82, 60, 3, shade(c, 0.6))


def g_leather(c):
    return path("M28 40 C48 30 80 30 100 40 L96 96 C78 104 50 104 32 96 Z", c) + line(40, 50, 90, 50, 3, shade(c, 0.4)) + \
        line(40, 86, 90, 86, 3, shade(c, 0.4))


def g_thruster(c):
    return poly("40,28 88,28 98,78 30,78", "#7f8c8d") + rect(52, 78, 24, 12, "#5d6d7e", 2) + g_flame(c).replace("<path", '<path transform="translate(22 70) scale(0.65)"')


def g_core(c):
    return circle(64, 64, 40, "#5d6d7e") + circle(64, 64, 28, c) + line(64, 30, 64, 98, 3, shade(c, 0.6)) + \
        line(30, 64, 98, 64, 3, shade(c, 0.6)) + circle(64, 64, 8, "#ffffff")


def g_berry(c):
    return circle(48, 78, 20, c) + circle(80, 74, 18, shade(c, -0.15)) + circle(64, 52, 16, shade(c, 0.15)) + \
        path("M62 36 C64 24 76 18 86 20 C82 30 74 36 62 36 Z", "#58d68d") + spark(42, 70) + spark(60, 46)


def g_meat(c):
    return (line(78, 74, 104, 100, 10, "#f2f3f4") + circle(106, 96, 7, "#f2f3f4") + circle(98, 106, 7, "#f2f3f4") +
            path("M24 56 C24 32 46 20 66 24 C88 28 96 50 86 70 C76 90 50 96 36 86 C28 80 24 68 24 56 Z", c) +
            ellipse(54, 50, 14, 10, shade(c, 0.45)))


def g_mushroom(c):
    return rect(54, 62, 20, 42, "#f5eef8", 8) + path("M20 66 C20 36 42 22 64 22 C86 22 108 36 108 66 Z", c) + \
        circle(46, 46, 6, shade(c, 0.55)) + circle(76, 38, 5, shade(c, 0.55)) + circle(88, 54, 4, shade(c, 0.55))


def g_roast(c):
    return ellipse(64, 96, 44, 10, "#d5dbdb") + path("M26 80 C26 52 46 40 66 40 C90 40 104 56 102 80 Z", c) + \
        line(44, 60, 84, 60, 3, shade(c, 0.4)) + line(98, 42, 112, 24, 6, "#f2f3f4")


def g_bowl(c):
    return path("M18 58 L110 58 C108 86 90 104 64 104 C38 104 20 86 18 58 Z", "#d5dbdb") + ellipse(64, 58, 46, 10, c) + \
        path("M48 44 C44 34 52 28 48 18", "none") + path("M72 44 C68 34 76 28 72 18", "none")


def g_bar(c):
    return poly("24,76 84,30 104,52 44,98", c) + poly("24,76 44,98 40,104 18,82", shade(c, -0.3)) + line(46, 70, 80, 44, 3, shade(c, 0.5))


def g_vial(c):
    return rect(52, 16, 24, 14, "#a6acaf", 3) + path("M54 30 L74 30 L74 50 L96 92 C100 102 94 110 84 110 L44 110 C34 110 28 102 32 92 L54 50 Z", "#eaf2f8") + \
        path("M42 78 L86 78 L94 94 C96 102 92 106 84 106 L44 106 C36 106 32 102 34 94 Z", c)


def g_salve(c):
    return ellipse(64, 92, 40, 14, shade(c, -0.3)) + rect(24, 56, 80, 36, c, 10) + ellipse(64, 56, 40, 14, shade(c, 0.3)) + \
        rect(56, 66, 16, 16, "#ffffff", 2)


def g_veg(c):
    return path("M64 108 C40 108 30 84 36 64 C42 48 54 44 64 44 C74 44 86 48 92 64 C98 84 88 108 64 108 Z", "#e67e22") + \
        path("M64 46 C52 30 50 20 54 14 C62 20 64 32 64 46 Z", c) + path("M64 46 C76 30 84 24 92 26 C88 36 78 44 64 46 Z", shade(c, -0.2))


def g_cup(c):
    return path("M28 44 L92 44 L86 100 C84 106 78 110 72 110 L48 110 C42 110 36 106 34 100 Z", c) + \
        path("M92 56 C108 56 108 84 90 84", "none") + ellipse(60, 44, 32, 8, shade(c, -0.3))


def _tank(c, tier):
    h = 50 + 12 * tier
    top = 112 - h
    return (rect(44, top - 12, 40, 14, "#7f8c8d", 4) + rect(30, top, 68, h, c, 20) + rect(42, top + 14, 12, h - 28, shade(c, 0.5), 6) +
            "".join(rect(66, 108 - 14 * k, 20, 8, "#ffffff", 3) for k in range(1, tier + 1)))


def g_tank1(c):
    return _tank(c, 1)


def g_tank2(c):
    return _tank(c, 2)


def g_tank3(c):
    return _tank(c, 3)


def g_tank4(c):
    return _tank(c, 4)


def _battery(c, tier):
    bars = "".join(rect(46, 96 - 20 * k, 36, 14, "#ffffff", 3) for k in range(tier))
    return rect(54, 14, 20, 12, "#7f8c8d", 3) + rect(34, 24, 60, 88, c, 10) + bars


def g_battery(c):
    return rect(54, 14, 20, 12, "#7f8c8d", 3) + rect(34, 24, 60, 88, c, 10) + poly("70,40 48,72 62,72 56,98 80,62 66,62", "#ffffff")


def g_battery1(c):
    return _battery(c, 1)


def g_battery2(c):
    return _battery(c, 2)


def g_battery3(c):
    return _battery(c, 3)


def g_club(c):
    return path("M40 104 L56 88 L36 68 Z", "#8d6e63") + path("M50 84 L86 28 C92 18 108 22 106 36 L66 98 Z", c) + \
        circle(98, 32, 6, shade(c, -0.2))


def g_axe(c):
    return line(36, 108, 84, 28, 10, "#8d6e63") + line(36, 108, 84, 28, 4, shade("#8d6e63", 0.3)) + \
        path("M70 34 C80 16 104 14 112 30 C100 36 92 50 90 62 Z", c)


def g_pickaxe(c):
    return line(40, 108, 80, 36, 10, "#8d6e63") + path("M24 46 C44 20 92 12 110 30 C90 28 70 36 82 42 C64 40 40 44 24 46 Z", c)


def g_knife(c):
    return rect(26, 80, 32, 18, "#6e2c00", 6).replace("<rect", '<rect transform="rotate(-40 42 89)"') + \
        path("M52 78 L100 24 C104 34 100 54 66 92 Z", c)


def g_pistol(c):
    return path("M22 44 L100 44 L106 62 L64 62 L58 100 L38 100 L42 62 L22 62 Z", c) + rect(86, 48, 20, 10, "#f5b7b1", 3) + \
        line(100, 40, 114, 30, 4, "#f1948a")


def g_sword(c):
    return path("M58 82 L92 20 L104 24 L70 88 Z", c) + line(44, 76, 82, 96, 8, "#7e5109") + line(46, 110, 62, 84, 8, "#5d4037")


def g_vest(c):
    return path("M40 22 L54 30 L74 30 L88 22 L104 40 L96 58 L92 108 L36 108 L32 58 L24 40 Z", c) + line(64, 34, 64, 106, 3, shade(c, -0.35)) + \
        circle(56, 60, 3, shade(c, 0.5)) + circle(56, 80, 3, shade(c, 0.5))


def g_armour(c):
    return g_vest(c) + rect(44, 48, 40, 32, shade(c, 0.3), 6)


def g_exo(c):
    return rect(18, 40, 18, 50, "#5d6d7e", 6) + g_armour(c) + circle(64, 64, 10, "#5dade2")


def g_suit(c):
    return g_vest(c) + rect(48, 44, 32, 10, "#f4d03f", 3)


# building glyphs
def g_o2gen(c):
    return rect(26, 56, 76, 48, shade(c, -0.2), 6) + circle(64, 50, 28, c) + circle(64, 50, 12, shade(c, 0.6)) + \
        circle(96, 28, 8, shade(c, 0.5)) + circle(108, 14, 5, shade(c, 0.5))


def g_o2tower(c):
    return poly("48,108 56,40 72,40 80,108", shade(c, -0.2)) + circle(64, 32, 20, c) + circle(64, 32, 8, shade(c, 0.6))


def g_dome(c):
    return path("M16 100 C16 50 40 26 64 26 C88 26 112 50 112 100 Z", c) + path("M34 100 C34 64 48 42 64 42", "none") + \
        rect(12, 96, 104, 12, shade(c, -0.35), 4) + ellipse(50, 52, 8, 12, shade(c, 0.6))


def g_solar(c):
    cells = "".join(line(24 + 20 * k, 40, 14 + 20 * k, 84, 2, shade(c, -0.4)) for k in range(1, 4))
    return line(64, 84, 64, 108, 8) + poly("28,40 104,40 114,84 14,84", c) + cells + line(20, 62, 108, 62, 2, shade(c, -0.4))


def g_turbine(c):
    blades = "".join(f'<ellipse transform="rotate({a} 64 40)" cx="64" cy="18" rx="7" ry="22" fill="{c}" {W}/>' for a in (0, 120, 240))
    return poly("58,108 62,40 66,40 70,108", "#aab7b8") + blades + circle(64, 40, 7, "#5d6d7e")


def g_collector(c):
    return ellipse(64, 96, 44, 12, "#5dade2") + rect(40, 44, 48, 52, "#aab7b8", 6) + path("M32 46 L96 46 L84 28 L44 28 Z", c) + \
        g_drop(c).replace("<path", '<path transform="translate(44 48) scale(0.3)"')


def g_electrolyser(c):
    return rect(24, 48, 80, 56, "#aab7b8", 8) + rect(34, 58, 24, 36, c, 4) + rect(70, 58, 24, 36, shade(c, -0.2), 4) + \
        circle(46, 38, 8, c) + circle(82, 32, 10, c) + poly("64,52 56,66 64,66 60,78 70,62 62,62", "#f4d03f")


def g_house(c):
    return rect(28, 58, 72, 48, "#e5c8a8", 4) + poly("18,62 64,24 110,62", c) + rect(56, 76, 18, 30, "#7e5109", 3) + \
        rect(34, 70, 14, 12, "#aed6f1", 2) + rect(82, 70, 14, 12, "#aed6f1", 2)


def g_longhouse(c):
    return rect(14, 60, 100, 46, "#e5c8a8", 4) + poly("6,64 30,34 98,34 122,64", c) + rect(56, 78, 16, 28, "#7e5109", 3) + \
        "".join(rect(22 + 68 * k, 72, 14, 12, "#aed6f1", 2) for k in range(2))


def g_shed(c):
    return rect(22, 52, 84, 54, c, 4) + poly("16,56 64,26 112,56", shade(c, -0.3)) + rect(44, 70, 40, 36, shade(c, -0.45), 3) + \
        line(44, 70, 84, 106, 3, shade(c, 0.3)) + line(84, 70, 44, 106, 3, shade(c, 0.3))


def g_bench(c):
    return rect(16, 50, 96, 16, c, 4) + rect(24, 66, 10, 40, shade(c, -0.3), 2) + rect(94, 66, 10, 40, shade(c, -0.3), 2) + \
        g_axe("#a6acaf").replace("<line", '<line transform="translate(30 0) scale(0.5)"').replace("<path", '<path transform="translate(30 0) scale(0.5)"')


def g_forge(c):
    return rect(26, 40, 76, 66, "#7b7d7d", 8) + path("M44 106 L44 74 C44 62 84 62 84 74 L84 106 Z", "#23202a") + \
        g_flame(c).replace("<path", '<path transform="translate(40 64) scale(0.4)"') + rect(80, 16, 14, 26, "#5d6d7e", 2)


def g_stove(c):
    return rect(24, 60, 80, 46, "#aab7b8", 6) + ellipse(64, 56, 34, 10, c) + rect(34, 34, 60, 22, shade(c, -0.2), 6) + \
        circle(44, 82, 6, "#e74c3c") + circle(84, 82, 6, "#e74c3c")


def g_planter(c):
    return rect(20, 70, 88, 36, "#a04000", 6) + g_herb(c).replace("<", '<g transform="translate(2 -26) scale(0.95)"><', 1) + "</g>"


def g_hut(c):
    return poly("20,104 64,28 108,104", c) + poly("52,104 64,76 76,104", "#23202a") + line(56, 28, 44, 12, 4) + line(72, 28, 84, 12, 4)


def g_clinic(c):
    return rect(24, 40, 80, 66, "#fdfefe", 6) + rect(56, 52, 16, 40, "#e74c3c", 2) + rect(44, 64, 40, 16, "#e74c3c", 2) + \
        rect(24, 30, 80, 14, c, 4)


def g_armoury(c):
    return rect(22, 44, 84, 62, c, 6) + poly("16,48 64,20 112,48", shade(c, -0.3)) + \
        g_sword("#d5dbdb").replace("<path", '<path transform="translate(28 40) scale(0.55)"').replace("<line", '<line transform="translate(28 40) scale(0.55)"')


def g_outfitter(c):
    return rect(22, 44, 84, 62, c, 6) + poly("16,48 64,20 112,48", shade(c, -0.3)) + \
        g_shield("#d5dbdb").replace("<path", '<path transform="translate(34 46) scale(0.47)"')


def g_camp(c):
    return ellipse(64, 96, 50, 12, "#d5b48b") + line(30, 96, 30, 40, 5) + poly("30,40 62,50 30,60", c) + \
        circle(78, 70, 10, "#f5cba7") + path("M64 100 C64 84 70 80 78 80 C86 80 92 84 92 100 Z", shade(c, -0.2))


def g_culture(c):
    return rect(24, 60, 80, 46, "#aab7b8", 6) + path("M34 60 C34 30 94 30 94 60 Z", "#d6eaf8") + ellipse(64, 56, 18, 8, c) + \
        circle(54, 48, 4, shade(c, 0.4)) + circle(74, 46, 5, shade(c, 0.4))


def g_antenna(c):
    return poly("50,108 64,54 78,108", "#aab7b8") + path("M36 46 C36 20 92 20 92 46 Z", c) + line(64, 46, 64, 20, 4) + \
        path("M98 20 C108 30 108 46 98 56", "none") + path("M30 20 C20 30 20 46 30 56", "none")


def g_arena(c):
    return ellipse(64, 78, 52, 28, c) + ellipse(64, 74, 36, 16, "#d5b48b") + line(36, 50, 36, 26, 4) + poly("36,26 56,32 36,38", "#f4d03f") + \
        line(92, 50, 92, 26, 4) + poly("92,26 112,32 92,38", "#f4d03f")


def g_altar(c):
    return rect(30, 76, 68, 30, "#7b7d7d", 4) + rect(40, 56, 48, 22, "#95a5a6", 4) + g_gem(c).replace("<polygon", '<polygon transform="translate(38 10) scale(0.45)"')


# resource-point glyphs
def g_bush(c):
    return ellipse(64, 74, 44, 32, "#239b56") + ellipse(48, 62, 22, 18, "#2ecc71") + circle(44, 74, 7, c) + circle(70, 62, 7, c) + \
        circle(84, 82, 7, c) + circle(58, 88, 6, c)


def g_branches(c):
    return line(22, 96, 100, 70, 9, c) + line(30, 74, 106, 96, 8, shade(c, 0.2)) + line(40, 60, 90, 84, 7, shade(c, -0.2)) + \
        line(70, 76, 84, 56, 5, c)


def g_grass(c):
    return g_fibre(c)


def g_rubble(c):
    return (poly("16,100 26,76 46,70 56,100", c) + poly("50,100 60,58 84,50 96,100", shade(c, 0.15)) +
            poly("88,100 96,80 112,84 114,100", shade(c, -0.15)))


def g_tree(c):
    return rect(54, 66, 20, 42, "#6e2c00", 4) + circle(64, 44, 30, c) + circle(42, 58, 18, shade(c, -0.15)) + \
        circle(88, 58, 18, shade(c, 0.15)) + ellipse(64, 84, 5, 8, "#f0b27a")


def g_stump(c):
    return ellipse(64, 98, 40, 10, "#a04000") + rect(44, 70, 40, 30, "#6e2c00", 4) + ellipse(64, 70, 20, 7, "#d4ac6e")


def g_vein(c):
    return g_ore(c) + poly("22,96 36,84 52,98", "#707b7c")


def g_cluster(c):
    return g_crystal(c)


def g_dune(c):
    return g_sand(c)


def g_shrooms(c):
    return g_mushroom(c).replace("<", '<g transform="translate(-10 14) scale(0.8)"><', 1) + "</g>" + \
        g_mushroom(shade(c, 0.2)).replace("<", '<g transform="translate(56 38) scale(0.55)"><', 1) + "</g>"


def g_podplant(c):
    return line(64, 110, 64, 40, 5) + path("M64 80 C44 80 30 70 28 56 C46 56 60 64 64 80 Z", "#58d68d") + \
        g_pod(c).replace("<", '<g transform="translate(34 0) scale(0.55)"><', 1) + "</g>"


def g_meteor(c):
    return g_rock(c) + circle(56, 62, 6, "#e67e22") + circle(80, 74, 5, "#e67e22") + poly("14,20 40,44 32,50", "#f5b041")


def g_bones(c):
    return g_bone(c) + path("M30 100 C30 80 50 70 64 70 C78 70 98 80 98 100 Z", shade(c, -0.1))


def g_pool(c):
    return ellipse(64, 76, 50, 24, c) + ellipse(54, 72, 18, 7, shade(c, 0.5)) + line(24, 60, 34, 50, 3, "#58d68d") + \
        line(100, 58, 92, 46, 3, "#58d68d")


def g_thorns(c):
    return "".join(path(f"M{x} 104 C{x - 12} 80 {x + 14} 60 {x} 28", "none") for x in (40, 64, 88)) + \
        "".join(poly(f"{x - 6},{y} {x},{y - 14} {x + 6},{y}", c) for x, y in ((36, 86), (66, 66), (90, 84), (44, 52), (86, 44)))


def g_acid(c):
    return ellipse(64, 80, 48, 22, c) + circle(48, 74, 6, shade(c, 0.5)) + circle(78, 84, 4, shade(c, 0.5)) + \
        circle(66, 50, 6, shade(c, 0.3)) + circle(84, 36, 4, shade(c, 0.3))


def g_dirt(c):
    return ellipse(64, 92, 44, 14, c) + ellipse(64, 86, 26, 8, shade(c, 0.3))


# creatures
def g_creature(c, kind):
    body = ellipse(64, 72, 38, 28, c)
    eyes = circle(52, 64, 6, "#ffffff") + circle(76, 64, 6, "#ffffff") + circle(53, 65, 2, INK) + circle(77, 65, 2, INK)
    extra = {
        "hopper": ellipse(40, 44, 8, 18, c) + ellipse(88, 44, 8, 18, c),
        "crawler": "".join(line(30 + 14 * k, 94, 24 + 14 * k, 110, 4) for k in range(6)),
        "scorpion": path("M96 70 C112 60 112 30 92 26", "none") + poly("86,22 96,14 98,30", c) + line(28, 70, 12, 56, 5),
        "moth": ellipse(34, 56, 22, 30, shade(c, 0.3)) + ellipse(94, 56, 22, 30, shade(c, 0.3)),
        "rat": poly("28,50 36,30 46,50", c) + poly("82,50 92,30 100,50", c) + path("M100 80 C116 86 118 100 106 106", "none"),
        "lizard": path("M26 70 C10 70 6 84 16 92", "none") + poly("44,46 52,36 60,46 68,36 76,46 84,36 92,48", shade(c, -0.3)),
        "rockback": poly("34,52 46,26 62,46 74,22 90,50", "#7b7d7d"),
        "golem": rect(34, 40, 60, 58, c, 6) + rect(18, 52, 16, 36, shade(c, -0.2), 4) + rect(94, 52, 16, 36, shade(c, -0.2), 4),
        "warden": poly("64,20 74,44 54,44", shade(c, 0.4)) + poly("40,30 50,50 32,48", shade(c, 0.4)) + poly("88,30 96,48 78,50", shade(c, 0.4)),
        "mutant": poly("30,56 20,30 44,48", c) + poly("98,56 108,30 84,48", c) + path("M50 86 L58 80 L64 86 L70 80 L78 86", "none"),
        "cub": ellipse(44, 46, 10, 10, c) + ellipse(84, 46, 10, 10, c),
        "mantis": poly("30,50 10,20 40,40", "#58d68d") + poly("98,50 118,20 88,40", "#58d68d"),
    }[kind]
    return extra + body + eyes


MONSTER_KINDS = {"AMM100001": "hopper", "AMM100002": "crawler", "AMM100003": "scorpion", "AMM100004": "moth",
                 "AMM100005": "rat", "AMM100047": "lizard", "AMM100048": "rockback", "AMM100059": "golem",
                 "AMM100084": "warden", "AMM100105": "mutant", "AMM109104": "cub"}


def tile(body, colour):
    return (f'<rect x="4" y="4" width="120" height="120" rx="18" fill="{shade(colour, 0.78)}" stroke="{shade(colour, -0.35)}" stroke-width="4"/>'
            + f'<g transform="translate(9.6 9.6) scale(0.85)">{body}</g>')


def ground(body):
    return f'<ellipse cx="64" cy="110" rx="46" ry="10" fill="{INK}" opacity="0.25"/>' + body


def svg(body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">'
            + body + "</svg>\n")


def glyph(name, colour):
    return globals()["g_" + name](colour)


def write_all(art):
    if os.path.isdir(art):
        for atlas in ATLASES + UI_ATLASES:
            shutil.rmtree(os.path.join(art, atlas), ignore_errors=True)
    count = 0

    def put(atlas, sprite, body):
        nonlocal count
        os.makedirs(os.path.join(art, atlas), exist_ok=True)
        with open(os.path.join(art, atlas, sprite + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(svg(body))
        count += 1

    for item in items.ITEMS:
        key, kind, g, c = item[0], item[4], item[-2], item[-1]
        put("ItemIcon", key, tile(glyph(g, c), c))
        if kind == 103:
            put("BackPackUI", key, tile(glyph(g, c), c))
    put("ItemIcon", "Lock", tile(rect(38, 56, 52, 44, "#aab7b8", 8) + path("M46 56 L46 42 C46 20 82 20 82 42 L82 56", "none") +
                                 circle(64, 76, 6, INK), "#7f8c8d"))
    put("BackPackUI", "adbg1", tile("", "#aab7b8"))
    put("BackPackUI", "adbg2", tile("", "#f4d03f"))
    for key, path_name in ((k, v[0]) for k, v in items.EQUIP.items() if not v[0].isdigit()):
        g, c = next((i[-2], i[-1]) for i in items.ITEMS if i[0] == key)
        put("Weapons", path_name, glyph(g, c))
    for b in camp.BUILDINGS:
        put("BuildIcon", b["key"], tile(glyph(b["glyph"], b["colour"]), b["colour"]))
    for c in world.COLLECTIONS:
        body = glyph(c["glyph"], c["colour"])
        put("ResCollectionAtlas", c["key"], ground(body))
        put("CollectionIcon", c["key"], tile(body, c["colour"]))
        if "depleted" in c:
            put("ResCollectionAtlas", c["depleted"], ground(g_stump(c["colour"])))
    put("ResCollectionAtlas", "ARE100221", ground(g_dirt("#a98b63")))
    for m in world.MONSTERS:
        put("MonsterIcon", m["key"], tile(g_creature(m["colour"], MONSTER_KINDS[m["key"]]), m["colour"]))
    put("MonsterIcon", "mantis", tile(g_creature("#82e0aa", "mantis"), "#82e0aa"))
    for npc in world.NATIVES:
        put("BuffIcon", npc["key"], tile(g_person(npc["colour"]), npc["colour"]))
    count += write_ui(art)
    write_atlas_settings(art)
    return count


# World art stands on the ground at its foot; icons turn about their centre.
STANDING_ATLASES = {"ResCollectionAtlas"}


def write_atlas_settings(art):
    for atlas in ATLASES + UI_ATLASES:
        folder = os.path.join(art, atlas)
        if not os.path.isdir(folder):
            continue
        pivot = "[0.5, 0.05]" if atlas in STANDING_ATLASES else "[0.5, 0.5]"
        with open(os.path.join(folder, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
            f.write('{ "scale": 1, "pixelsPerUnit": 100, "pivot": %s }\n' % pivot)


ATLASES = ["ItemIcon", "BackPackUI", "Weapons", "BuildIcon", "ResCollectionAtlas", "CollectionIcon",
           "MonsterIcon", "BuffIcon"]


# --- interface sprites the screens name (buttons, tabs, cell backgrounds), same outline and palette
def wide(body, width=256, height=96):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">'
            + body + "</svg>\n")


def button(colour, mark=""):
    return (f'<rect x="4" y="4" width="248" height="88" rx="24" fill="{colour}" {W}/>'
            f'<rect x="14" y="12" width="228" height="26" rx="13" fill="#ffffff" opacity="0.25"/>' + mark)


def tab(colour, mark, on):
    fill = shade(colour, 0.1) if on else "#c9c6c0"
    return tile(mark if on else mark.replace(colour, "#8c8a86"), fill if on else "#c9c6c0")


def write_ui(art):
    count = 0

    def put(atlas, sprite, text):
        nonlocal count
        os.makedirs(os.path.join(art, atlas), exist_ok=True)
        with open(os.path.join(art, atlas, sprite + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
        count += 1

    # The mark sits at the left end, clear of the label the production rows write over the button.
    play = poly("26,30 26,66 56,48", "#ffffff")
    put("CookIcon", "Begin_ON", wide(button("#58b368", play)))
    put("CookIcon", "Begin_ON2", wide(button("#e39b3b", play)))
    put("CookIcon", "Begin_OFF", wide(button("#a6a39e", play)))
    put("CookIcon", "End_ON", wide(button("#f4d03f", path("M20 48 L34 62 L56 34", "none"))))
    for sprite, g, c in (("DL", "forge", "#e74c3c"), ("LRXW", "hut", "#7e5109"), ("GJT", "bench", "#ca6f1e"),
                         ("PRT", "stove", "#dc7633"), ("ZZH", "planter", "#27ae60"), ("XLY", "camp", "#d68910")):
        put("CookIcon", sprite, svg(tile(glyph(g, c), c)))
    put("BuildIcon", "LDlu", svg(tile(circle(64, 56, 26, "#f9e79f") + rect(52, 82, 24, 20, "#7f8c8d", 4), "#f4d03f")))
    put("BuildIcon", "LDlo", svg(tile(circle(64, 56, 26, "#aab7b8") + rect(52, 82, 24, 20, "#7f8c8d", 4), "#7f8c8d")))
    put("BuildIcon", "BQzy2", svg(tab("#6fa85a", g_log("#6fa85a"), True)))
    put("BuildIcon", "BQzy1", svg(tab("#6fa85a", g_log("#6fa85a"), False)))
    put("BuildIcon", "BQan1", svg(tab("#4f8fc0", g_gear("#4f8fc0"), True)))
    put("BuildIcon", "BQan2", svg(tab("#4f8fc0", g_gear("#4f8fc0"), False)))
    for sprite, g, c in (("dist", "bubble", "#6fc3ef"), ("dihu", "meat", "#e6776b"), ("diil", "vial", "#1abc9c"),
                         ("diba", "sword", "#aab7b8"), ("dixj", "thorns", "#7d6608")):
        put("BuildIcon", sprite, svg(tile(glyph(g, c), "#5d6d7e")))
    put("FightIcon", "rpgpush", wide(button("#c0392b", poly("100,24 156,24 128,72", "#ffffff"))))
    put("FightIcon", "rprpush", wide(button("#a6a39e", poly("100,24 156,24 128,72", "#ffffff"))))
    put("FightIcon", "ovbug2", wide(button("#2e86c1", g_flame("#f5b041").replace("<path", '<path transform="translate(104 6) scale(0.65)"'))))
    put("FightIcon", "ovbgg5", wide(button("#a6a39e", g_flame("#d5dbdb").replace("<path", '<path transform="translate(104 6) scale(0.65)"'))))
    for name, g, c in (("Base", "log", "#a0522d"), ("Food", "berry", "#e74c3c"), ("Eweaponl", "sword", "#aab7b8"),
                       ("Equipl", "vest", "#a04000")):
        put("WarehouseBtnIcon", name + "_ON", svg(tab(c, glyph(g, c), True)))
        put("WarehouseBtnIcon", name + "_OFF", svg(tab(c, glyph(g, c), False)))
    minus = rect(34, 56, 60, 16, "#ffffff", 6)
    plus = minus + rect(56, 34, 16, 60, "#ffffff", 6)
    put("WarehouseBtnIcon", "Sub_ON", svg(tile(minus, "#e39b3b")))
    put("WarehouseBtnIcon", "Sub_OFF", svg(tile(minus, "#a6a39e")))
    put("WarehouseBtnIcon", "Add_ON", svg(tile(plus, "#58b368")))
    put("WarehouseBtnIcon", "Add_OFF", svg(tile(plus, "#a6a39e")))
    put("WarehouseBtnIcon", "IHmicon22", svg(tab("#7d3c98", g_creature("#7d3c98", "mutant"), True)))
    put("WarehouseBtnIcon", "IHmicon11", svg(tab("#7d3c98", g_creature("#7d3c98", "mutant"), False)))
    put("WarehouseBtnIcon", "IHbu1", svg(tab("#52be80", g_herb("#52be80"), True)))
    put("WarehouseBtnIcon", "IHbu2", svg(tab("#52be80", g_herb("#52be80"), False)))
    put("Condition", "Wt", svg(tile(g_sword("#aab7b8"), "#c0392b")))
    put("Condition", "Wd", svg(tile(g_shield("#5499c7"), "#2e86c1")))
    put("Condition", "Wc", svg(tile(poly("64,20 96,64 74,64 74,104 54,104 54,64 32,64", "#f4d03f"), "#d4ac0d")))
    put("TimeBackIcon", "tbg2", svg(tile("", "#f4d03f")))
    put("TimeBackIcon", "tbg3", svg(tile("", "#85c1e9")))
    put("TimeBackIcon", "tbg4", svg(tile("", "#a6a39e")))
    put("EnterIcon", "CR", svg(circle(64, 64, 40, "#c35a57")))
    people_art.write(put, tile, glyph, svg, circle, path)
    put("ScienceIcon", "tecicon002", svg(tile("", "#5dade2")))
    put("ScienceIcon", "tecicon003", svg(tile("", "#bcd0da")))
    put("ScienceIcon", "tecicon004", svg(tile("", "#8c9298")))
    put("LanguageIcon", "Checked", svg(tile(path("M34 66 L56 88 L96 40", "none").replace('stroke-width="4"', 'stroke-width="12"'), "#58b368")))
    put("LanguageIcon", "Unchecked", svg(tile("", "#c9c6c0")))
    return count


UI_ATLASES = ["CookIcon", "FightIcon", "WarehouseBtnIcon", "Condition", "TimeBackIcon", "EnterIcon", "ScienceIcon", "LanguageIcon"]
