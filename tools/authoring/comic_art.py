# The opening comic's four pages, flat scenes on an alien world: the airship falling through the sky, the crash, the
# survivor waking with a failing oxygen tank, and the crash site on the shore. Pages are 1600x900.
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="1600" height="900" viewBox="0 0 1600 900">{body}</svg>\n'


def sky(top, bottom):
    return (f'<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs><rect width="1600" height="900" fill="url(#sky)"/>')


def stars(points):
    return "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#fdfefe" fill-opacity="0.8"/>' for x, y, r in points)


STARS = [(120, 80, 3), (260, 160, 2), (420, 60, 3), (610, 130, 2), (980, 70, 3), (1180, 150, 2), (1380, 90, 3), (1510, 200, 2),
         (330, 260, 2), (760, 220, 3), (1050, 260, 2), (1450, 320, 2)]


def moons():
    return (f'<circle cx="1300" cy="190" r="110" fill="#f5b7b1" {W}/><circle cx="1260" cy="160" r="22" fill="#e6a19b"/>'
            f'<circle cx="1340" cy="240" r="14" fill="#e6a19b"/><circle cx="1050" cy="120" r="40" fill="#aed6f1" {W}/>')


def ship(x, y, angle, broken=False):
    hull = (f'<path d="M-170 0 Q-120 -70 40 -60 L170 -20 Q190 0 170 20 L40 60 Q-120 70 -170 0 Z" fill="#d5dbdb" {W}/>'
            f'<path d="M40 -60 L100 -110 L130 -100 L110 -40 Z" fill="#85929e" {W}/>'
            f'<path d="M40 60 L100 110 L130 100 L110 40 Z" fill="#85929e" {W}/>'
            f'<circle cx="110" cy="0" r="22" fill="#5dade2" {W}/>')
    crack = (f'<path d="M-20 -62 L-4 -20 L-30 10 L-8 62" fill="none" stroke="{INK}" stroke-width="8"/>'
             f'<path d="M-60 -30 L-90 -10" stroke="#e74c3c" stroke-width="6"/>') if broken else ""
    return f'<g transform="translate({x} {y}) rotate({angle})">{hull}{crack}</g>'


def flame(x, y, angle, length):
    return (f'<g transform="translate({x} {y}) rotate({angle})">'
            f'<path d="M0 -46 Q-{length * 0.6} -70 -{length} 0 Q-{length * 0.6} 70 0 46 Z" fill="#e67e22" {W}/>'
            f'<path d="M0 -24 Q-{length * 0.4} -36 -{length * 0.7} 0 Q-{length * 0.4} 36 0 24 Z" fill="#f9e79f"/></g>')


def smoke(points):
    return "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#5d6d7e" fill-opacity="0.75" {W}/>' for x, y, r in points)


def ground(colour, y=700):
    return (f'<path d="M0 {y} Q300 {y - 60} 600 {y - 10} T1200 {y - 20} T1600 {y - 40} L1600 900 L0 900 Z" fill="{colour}" {W}/>')


def plants(points):
    return "".join(f'<path d="M{x} {y} Q{x - 30} {y - 90} {x - 10} {y - 140} M{x} {y} Q{x + 20} {y - 80} {x + 40} {y - 120}" '
                   f'fill="none" stroke="#1abc9c" stroke-width="10" stroke-linecap="round"/>'
                   f'<circle cx="{x - 10}" cy="{y - 140}" r="16" fill="#f4d03f" {W}/>' for x, y in points)


def survivor(x, y, lying=False):
    body = (f'<rect x="-40" y="-150" width="80" height="110" rx="30" fill="#e67e22" {W}/>'
            f'<circle cx="0" cy="-190" r="46" fill="#d6eaf8" {W}/><path d="M-26 -196 Q0 -222 26 -196 L26 -178 Q0 -166 -26 -178 Z" '
            f'fill="#2e86c1" {W}/><rect x="-66" y="-146" width="30" height="80" rx="12" fill="#7f8c8d" {W}/>'
            f'<rect x="-36" y="-40" width="30" height="40" rx="10" fill="#34495e" {W}/>'
            f'<rect x="6" y="-40" width="30" height="40" rx="10" fill="#34495e" {W}/>')
    turn = ' rotate(-80)' if lying else ''
    return f'<g transform="translate({x} {y}){turn}">{body}</g>'


PAGES = {
    # The airship falls burning through a violet sky under two moons.
    "ComicPage0": svg(sky("#2c1a4d", "#a0527a") + stars(STARS) + moons()
                      + '<path d="M0 760 Q400 700 800 740 T1600 720 L1600 900 L0 900 Z" fill="#3b2755"/>'
                      + smoke([(400, 220, 40), (330, 180, 32), (260, 150, 26)])
                      + flame(500, 270, 30, 220) + ship(640, 360, 30)
                      + '<path d="M900 520 L940 600 M980 480 L1040 540" stroke="#f9e79f" stroke-width="8" stroke-linecap="round"/>'),
    # The crash: the airship breaks on the ground in a burst of fire and rock.
    "ComicPage1": svg(sky("#6e2c4f", "#e59866") + stars(STARS[:5])
                      + ground("#7d5a44", 690) + f'<path d="M620 640 L700 420 L760 600 L880 380 L920 610 L1060 460 L1000 660 Z" '
                      f'fill="#f39c12" {W}/>' + '<path d="M700 640 L780 500 L840 620 L900 480 L940 650 Z" fill="#f9e79f"/>'
                      + ship(820, 660, 12, broken=True)
                      + "".join(f'<rect x="{x}" y="{y}" width="36" height="24" rx="6" fill="#85929e" {W} '
                                f'transform="rotate({a} {x} {y})"/>' for x, y, a in [(520, 480, 20), (1130, 420, -30), (1240, 560, 45),
                                                                                      (460, 600, -15), (1000, 320, 60)])
                      + smoke([(760, 300, 60), (880, 240, 70), (1000, 300, 54)])),
    # The survivor wakes on the ground; the tank's gauge is in the red.
    "ComicPage2": svg(sky("#1b4f72", "#76448a") + stars(STARS[6:])
                      + ground("#5b4a3c", 620) + plants([(200, 700), (1450, 660)])
                      + survivor(560, 700, lying=True)
                      + f'<circle cx="1090" cy="380" r="200" fill="#0e1a22" fill-opacity="0.9" {W}/>'
                      + '<path d="M950 440 A150 150 0 0 1 1230 440" fill="none" stroke="#27ae60" stroke-width="26"/>'
                      + '<path d="M950 440 A150 150 0 0 1 990 310" fill="none" stroke="#e74c3c" stroke-width="26"/>'
                      + f'<path d="M1090 430 L990 330" stroke="#fdfefe" stroke-width="12" stroke-linecap="round"/>'
                      + f'<circle cx="1090" cy="430" r="20" fill="#fdfefe" {W}/>'
                      + f'<path d="M1090 500 L1130 560 L1050 560 Z" fill="#e74c3c" {W}/>'
                      + '<path d="M640 520 Q760 460 900 420" fill="none" stroke="#fdfefe" stroke-width="6" stroke-dasharray="18 16"/>'),
    # The crash site: the wreck smokes on the shore while the survivor looks on.
    "ComicPage3": svg(sky("#48c9b0", "#f5cba7") + moons()
                      + '<path d="M0 600 Q400 560 800 600 T1600 580 L1600 900 L0 900 Z" fill="#2e86c1"/>'
                      + ground("#d4ac6e", 680) + plants([(120, 760), (1500, 740), (1320, 780)])
                      + ship(1020, 640, -8, broken=True) + smoke([(950, 520, 40), (990, 440, 52), (1050, 360, 64)])
                      + survivor(420, 820)),
}
