# Art of the people screens drawn into the generated atlases: the broadcast station on air (its picture with
# signal rings spreading out, one more ring a frame) and the staffed state's green mark.
import camp

RINGS = [(18, "#f6c25a"), (30, "#f39c12"), (42, "#e67e22")]


def rings(count):
    arcs = ""
    for radius, colour in RINGS[:count]:
        for side in (1, -1):
            x = 64 + side * radius
            bulge = 64 + side * radius * 1.45
            arcs += (f'<path d="M{x} {20 - radius * 0.7:.1f} C{bulge:.1f} 12 {bulge:.1f} 28 {x} {20 + radius * 0.7:.1f}" '
                     f'fill="none" stroke="{colour}" stroke-width="6" stroke-linecap="round"/>')
    return arcs


def write(put, tile, glyph, svg, circle, path):
    station = next(b for b in camp.BUILDINGS if b["key"] == "Arc100020")
    for frame in range(4):
        body = glyph(station["glyph"], station["colour"]) + rings(frame) + circle(64, 20, 7, "#f6c25a")
        put("BuildIcon", f"Arc100020_On{frame + 1}", svg(tile(body, station["colour"])))
    put("EnterIcon", "CG", svg(circle(64, 64, 40, "#7e9837") + path("M46 64 L58 76 L82 50", "none")))
