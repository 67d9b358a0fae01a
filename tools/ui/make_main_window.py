# Writes the main screen's template (assets/Resources/UI/MainUiWindow.json), the map window's
# (assets/Resources/UI/MinMapWindow.json) and their flat art (assets/Resources/Art/MainUI), run from the repository
# root. Sizes are in 1920 x 1080 reference units; every group is anchored to the corner or edge it sits at, so the
# canvas scaler keeps it there on any window size. The joystick screen owns the lower corners.
import json
import os

ART = "assets/Resources/Art/MainUI"
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def round_button(fill, glyph):
    return svg(128, 128, f'<circle cx="64" cy="64" r="58" fill="{fill}" {W}/>'
                         f'<circle cx="64" cy="64" r="46" fill="none" stroke="#ffffff" stroke-opacity="0.25" stroke-width="4"/>{glyph}')


def bar_icon(fill, glyph):
    return svg(96, 96, f'<circle cx="48" cy="48" r="42" fill="{fill}" {W}/>{glyph}')


ICONS = {
    "IconHP": bar_icon("#c0392b", f'<path d="M48 74 L22 48 Q14 30 30 24 Q42 20 48 34 Q54 20 66 24 Q82 30 74 48 Z" fill="#fadbd8" {W}/>'),
    "IconImmunity": bar_icon("#16a085", f'<path d="M48 18 L74 28 Q74 60 48 78 Q22 60 22 28 Z" fill="#d1f2eb" {W}/>'
                                        f'<path d="M48 36 L48 60 M36 48 L60 48" fill="none" {W}/>'),
    "IconHunger": bar_icon("#d68910", f'<ellipse cx="44" cy="44" rx="20" ry="16" fill="#fdebd0" {W}/>'
                                      f'<path d="M58 56 L72 70 M70 62 L76 68 L70 74" fill="none" {W}/>'),
    "IconO2": bar_icon("#2e86c1", f'<circle cx="40" cy="50" r="16" fill="#d6eaf8" {W}/><circle cx="64" cy="34" r="9" fill="#d6eaf8" {W}/>'),
    "IconCommand": bar_icon("#7d3c98", f'<path d="M32 76 L32 20 L70 30 L32 42" fill="#ebdef0" {W}/>'),
    "IconATK": bar_icon("#922b21", f'<path d="M26 70 L62 26 L72 24 L70 34 L34 78 Z" fill="#f2f3f4" {W}/>'),
    "IconDEF": bar_icon("#566573", f'<path d="M48 18 L74 28 Q74 60 48 78 Q22 60 22 28 Z" fill="#d5dbdb" {W}/>'),
    "BarFrame": svg(400, 48, f'<rect x="4" y="4" width="392" height="40" rx="20" fill="#1b2631" fill-opacity="0.8" {W}/>'),
    "BarFill": svg(376, 28, '<rect x="0" y="0" width="376" height="28" rx="14" fill="#ffffff"/>'),
    "BarOutline": svg(400, 48, '<rect x="3" y="3" width="394" height="42" rx="21" fill="none" stroke="#ffffff" stroke-width="6"/>'),
    "StatusPlate": svg(560, 460, f'<rect x="4" y="4" width="552" height="452" rx="28" fill="#0e1a22" fill-opacity="0.55" {W}/>'),
    "BtnMap": round_button("#1f618d", f'<path d="M34 40 L52 32 L76 40 L94 32 L94 88 L76 96 L52 88 L34 96 Z" fill="#d6eaf8" {W}/>'
                                      f'<path d="M52 32 L52 88 M76 40 L76 96" fill="none" {W}/>'),
    "BtnManual": round_button("#7e5109", f'<rect x="36" y="30" width="56" height="68" rx="6" fill="#fdebd0" {W}/>'
                                         f'<path d="M48 48 L80 48 M48 62 L80 62 M48 76 L70 76" fill="none" {W}/>'),
    "BtnScience": round_button("#117a65", f'<path d="M54 28 L74 28 M58 28 L58 56 L38 92 L90 92 L70 56 L70 28" fill="#d1f2eb" {W}/>'
                                          f'<circle cx="58" cy="80" r="5" fill="#48c9b0"/>'),
    "BtnBackpack": round_button("#935116", f'<rect x="36" y="42" width="56" height="54" rx="12" fill="#f6ddcc" {W}/>'
                                           f'<path d="M50 42 Q50 28 64 28 Q78 28 78 42 M36 62 L92 62" fill="none" {W}/>'),
    "BtnBuild": round_button("#b9770e", f'<path d="M34 92 L34 58 L64 34 L94 58 L94 92 Z" fill="#fcf3cf" {W}/>'
                                        f'<rect x="56" y="68" width="16" height="24" fill="#b9770e" {W}/>'),
    "BtnWarehouse": round_button("#6e2c00", f'<rect x="32" y="46" width="64" height="46" fill="#f6ddcc" {W}/>'
                                            f'<path d="M28 48 L64 28 L100 48 M48 62 L80 62 M48 76 L80 76" fill="none" {W}/>'),
    "BtnQuit": round_button("#515a5a", f'<rect x="42" y="40" width="14" height="48" rx="4" fill="#f2f3f4" {W}/>'
                                       f'<rect x="72" y="40" width="14" height="48" rx="4" fill="#f2f3f4" {W}/>'),
    "BtnGM": round_button("#6c3483", f'<path d="M40 88 L70 58 M64 36 Q80 26 92 40 L80 52 L92 64 Q78 78 66 64" fill="#ebdef0" {W}/>'),
    "Dot": svg(40, 40, f'<circle cx="20" cy="20" r="15" fill="#e74c3c" {W}/>'),
    "DialFrame": svg(220, 220, f'<circle cx="110" cy="110" r="102" fill="#0e1a22" fill-opacity="0.7" {W}/>'),
    "DayDial": svg(200, 200, '<path d="M100 0 A100 100 0 0 1 100 200 Z" fill="#f7dc6f"/><path d="M100 0 A100 100 0 0 0 100 200 Z" fill="#283747"/>'
                             '<circle cx="150" cy="100" r="18" fill="#f39c12"/><circle cx="48" cy="100" r="14" fill="#d6eaf8"/>'),
    "SeasonDial": svg(140, 140, '<path d="M70 70 L70 0 A70 70 0 0 1 140 70 Z" fill="#5dade2"/><path d="M70 70 L140 70 A70 70 0 0 1 70 140 Z" fill="#f5b041"/>'
                                '<path d="M70 70 L70 140 A70 70 0 0 1 0 70 Z" fill="#1b2631"/><path d="M70 70 L0 70 A70 70 0 0 1 70 0 Z" fill="#58d68d"/>'),
    "DialHand": svg(24, 120, f'<path d="M12 4 L20 60 L12 116 L4 60 Z" fill="#f2f3f4" {W}/>'),
    "Banner": svg(600, 72, f'<path d="M20 6 L580 6 L564 36 L580 66 L20 66 L36 36 Z" fill="#1b4f72" fill-opacity="0.9" {W}/>'),
    "Bubble": svg(480, 140, f'<path d="M24 8 L456 8 Q472 8 472 24 L472 96 Q472 112 456 112 L260 112 L240 134 L220 112 L24 112 Q8 112 8 96 L8 24 Q8 8 24 8 Z" fill="#fdfefe" {W}/>'),
    # A speech bubble beside the survivor's head, its tail pointing down to the left at the speaker; wide enough for the
    # longest tutorial line on one line.
    "BubbleSide": svg(560, 140, f'<path d="M24 8 L536 8 Q552 8 552 24 L552 96 Q552 112 536 112 L110 112 L34 136 L64 112 L24 112 '
                                f'Q8 112 8 96 L8 24 Q8 8 24 8 Z" fill="#fdfefe" {W}/>'),
    "TipPlate": svg(560, 100, f'<rect x="4" y="4" width="552" height="92" rx="18" fill="#0e1a22" fill-opacity="0.9" {W}/>'),
    "InfoPlate": svg(640, 560, f'<rect x="4" y="4" width="632" height="552" rx="24" fill="#0e1a22" fill-opacity="0.92" {W}/>'),
    "HPWarning": svg(112, 100, f'<path d="M56 8 L106 92 L6 92 Z" fill="#e74c3c" {W}/>'
                               '<path d="M56 36 L56 62" stroke="#fdfefe" stroke-width="10" stroke-linecap="round"/>'
                               '<circle cx="56" cy="78" r="6" fill="#fdfefe"/>'),
    "GuideRing": svg(160, 160, '<circle cx="80" cy="80" r="70" fill="none" stroke="#23202a" stroke-width="16"/>'
                               '<circle cx="80" cy="80" r="70" fill="none" stroke="#f4d03f" stroke-width="9"/>'),
    "GuideHand": svg(96, 112, f'<path d="M30 8 Q40 2 46 12 L46 46 L52 44 Q60 40 64 50 L70 48 Q78 46 80 56 L84 56 Q92 56 92 66 '
                              f'L90 88 Q86 106 66 106 L44 106 Q30 104 24 92 L8 62 Q4 52 14 50 Q20 50 26 58 L30 62 Z" fill="#fdfefe" {W}/>'
                              f'<path d="M46 46 L46 70 M64 50 L64 72 M80 56 L80 74" fill="none" {W}/>'),
    "RainStreak": svg(12, 96, '<path d="M6 2 L6 94" stroke="#e8f8c8" stroke-width="4" stroke-linecap="round"/>'),
    "PlanetMap": svg(1200, 760, '<rect x="0" y="0" width="1200" height="760" rx="30" fill="#c39b6b"/>'
                                '<path d="M80 120 Q300 40 520 140 T980 120 L1120 300 Q900 420 1080 620 L700 700 Q420 600 160 690 L90 430 Z" fill="#d9b77e"/>'
                                '<path d="M300 320 Q420 250 540 330 Q470 450 330 420 Z" fill="#8e6e4e"/>'
                                '<path d="M720 240 Q860 200 940 300 Q860 380 740 340 Z" fill="#7fa36b"/>'
                                '<path d="M560 480 Q700 440 800 520 Q700 600 580 560 Z" fill="#9aa0a6"/>'
                                '<circle cx="600" cy="380" r="26" fill="#f4d03f" stroke="#23202a" stroke-width="6"/>'
                                '<path d="M0 0 L1200 0 L1200 760 L0 760 Z" fill="none" stroke="#23202a" stroke-width="12"/>'),
    "MapFrame": svg(1320, 880, f'<rect x="6" y="6" width="1308" height="868" rx="40" fill="#0e1a22" fill-opacity="0.95" {W}/>'),
    "CloseRound": svg(96, 96, f'<circle cx="48" cy="48" r="42" fill="#c0392b" {W}/><path d="M32 32 L64 64 M64 32 L32 64" fill="none" stroke="#fdfefe" stroke-width="10" stroke-linecap="round"/>'),
    # The building bar, its icons and the requirement popup.
    "BarPlate": svg(920, 190, f'<rect x="4" y="4" width="912" height="182" rx="30" fill="#0e1a22" fill-opacity="0.85" {W}/>'
                              '<rect x="118" y="16" width="4" height="158" fill="#ffffff" fill-opacity="0.15"/>'),
    "IconPlate": svg(150, 172, f'<rect x="4" y="4" width="142" height="164" rx="20" fill="#f4ecd8" {W}/>'
                               '<rect x="14" y="12" width="122" height="100" rx="14" fill="#ffffff" fill-opacity="0.6"/>'),
    "Badge": svg(48, 48, f'<circle cx="24" cy="24" r="19" fill="#27ae60" {W}/>'),
    "LockMark": svg(64, 64, f'<path d="M20 30 L20 20 Q20 8 32 8 Q44 8 44 20 L44 30" fill="none" {W}/>'
                            f'<rect x="12" y="28" width="40" height="30" rx="6" fill="#7f8c8d" {W}/><circle cx="32" cy="42" r="4" fill="{INK}"/>'),
    "PressHint": svg(96, 96, f'<circle cx="48" cy="40" r="26" fill="#f4d03f" fill-opacity="0.45" {W}/>'
                             f'<path d="M40 40 L40 78 Q40 90 52 90 L70 90 Q80 90 80 78 L80 56 Q80 50 74 50 L50 50 L50 40 Q50 32 45 32 Q40 32 40 40 Z" fill="#fdfefe" {W}/>'),
    "PopupPlate": svg(350, 340, f'<rect x="4" y="4" width="342" height="332" rx="22" fill="#0e1a22" fill-opacity="0.94" {W}/>'),
    "RowPlate": svg(320, 56, '<rect x="2" y="2" width="316" height="52" rx="12" fill="#ffffff" fill-opacity="0.08"/>'),
}


def write_art():
    os.makedirs(ART, exist_ok=True)
    for name, text in ICONS.items():
        with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
    with open(os.path.join(ART, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        # The building bar's plate stretches with the room between the stick and the action buttons; the survivor's
        # bubble narrows beside a tutorial pointer, its tail and corners kept.
        json.dump({"pixelsPerUnit": 100, "sprites": {"BarPlate": {"border": [130, 34, 34, 34]}, "BubbleSide": {"border": [120, 40, 30, 30]}}}, f)
        f.write("\n")


def v2(x, y): return {"x": x, "y": y}


def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}


WHITE = col(1, 1, 1)
AMBER = col(0.96, 0.76, 0.35)


def rect(amin, amax, pos, size, pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax), "m_Pivot": v2(*pivot),
                                                "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def at(anchor, pos, size, pivot=(0.5, 0.5)): return rect(anchor, anchor, pos, size, pivot)


def full(): return rect((0, 0), (1, 1), (0, 0), (0, 0))


def image(sprite=None, colour=WHITE, target=False, atlas="MainUI", extra=None):
    fields = {"color": colour, "raycastTarget": target}
    if sprite:
        fields["sprite"] = {"asset": f"Art/{atlas}/{sprite}"}
    if extra:
        fields.update(extra)
    return {"type": "Image", "fields": fields}


def text(t, size, align="MiddleCenter", colour=WHITE, key=None, outline=True):
    # Light text on the game's art gets a dark outline; dark text on a light plate needs none.
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False, "color": colour,
                                         "richText": True}}]
    if outline:
        comps.append({"type": "Outline", "fields": {"effectColor": col(0.05, 0.05, 0.08, 0.9), "effectDistance": v2(2, -2)}})
    if key:
        comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def node(name, comps, children=None, active=True):
    n = {"name": name, "components": comps}
    if not active:
        n["active"] = False
    if children:
        n["children"] = children
    return n


def button_comp(path): return {"type": "Button", "fields": {"targetGraphic": {"ref": path, "component": "Image"}}}


def animator(state, motion="Blink", period=0.6, depth=0.25, enabled=False):
    return {"type": "WidgetAnimator", "enabled": enabled,
            "fields": {"stateName": state, "motion": motion, "period": period, "depth": depth}}


def press(method_begin, method_end):
    target = {"ref": "", "component": "MainUiWindow"}
    return {"type": "EventTrigger", "fields": {"triggers": [
        {"eventID": "PointerDown", "callback": [{"target": target, "method": method_begin}]},
        {"eventID": "PointerUp", "callback": [{"target": target, "method": method_end}]}]}}


LISTED = []


def listed(path, n):
    LISTED.append(path)
    return n


def marker(name="Guide", anchor=(0.5, 0.5), pos=(0, 0), size=150, tip=(0.3, -0.36)):
    """A tutorial pointer on a widget: a pulsing ring around it and a hand pressing it, hidden until a step shows it.
    The hand's fingertip sits at `tip` (in ring sizes from the centre): the lower right unless the widget's
    neighbours or the screen's edge want it elsewhere."""
    hand = round(size * 0.55)
    return node(name, [at(anchor, pos, (size, size)), image("GuideRing"), animator("Point", "Pulse", 0.8, 0.12, True)],
                [node("Hand", [at((0.5, 0.5), (size * tip[0], size * tip[1]), (hand, round(hand * 7 / 6)), (0.3, 0.95)),
                               image("GuideHand")])],
                active=False)


# Bars of the status panel, top to bottom: name, fill widget, outline widget (or none), icon, fill colour.
BARS = [
    ("HP", "HPAmount", "HPOutline", "IconHP", col(0.86, 0.22, 0.2)),
    ("Immunity", "ImmunityAmount", "ImmunityOutline", "IconImmunity", col(0.2, 0.78, 0.62)),
    ("FullDegrees", "FullDegreesAmount", "FullDegreesOutline", "IconHunger", col(0.95, 0.63, 0.15)),
    ("O2", "O2Amount", "O2Outline", "IconO2", col(0.3, 0.65, 0.95)),
    ("Command", "CommandAmount", None, "IconCommand", col(0.65, 0.45, 0.85)),
    ("ATK", "ATKAmount", None, "IconATK", col(0.92, 0.45, 0.4)),
    ("DEF", "DEFAmount", None, "IconDEF", col(0.75, 0.8, 0.82)),
]


def bar(i, name, fill, outline, icon, colour):
    path = f"Panel/BarBG/{name}"
    kids = [node("Frame", [at((0, 0.5), (66, 0), (400, 48), (0, 0.5)), image("BarFrame")]),
            listed(f"{path}/{fill}", node(fill, [at((0, 0.5), (78, 0), (376, 28), (0, 0.5)),
                                                 image("BarFill", colour, extra={"type": "Filled", "fillMethod": "Horizontal",
                                                                                 "fillOrigin": 0, "m_FillAmount": 1})]))]
    if outline:
        kids.append(listed(f"{path}/{outline}", node(outline, [at((0, 0.5), (66, 0), (400, 48), (0, 0.5)),
                                                               image("BarOutline", col(0, 0, 0)), animator("Flash")])))
    kids.append(node("Icon", [at((0, 0.5), (30, 0), (64, 64)), image(icon)]))
    comps = [at((0, 1), (24, -28 - 56 * i), (480, 56), (0, 1)), image(colour=col(1, 1, 1, 0), target=True), press(f"On{name}Begin", f"On{name}End")]
    if name in ("HP", "FullDegrees"):
        kids.append(marker(anchor=(1, 0.5), pos=(-30, 0), size=96))
    if name == "HP":
        comps.append(animator("HPTween", "Pulse", 0.5, 0.04))
    return listed(path, node(name, comps, kids))


def round_btn(path, name, sprite, key, anchor, pos, size=112, extra=(), active=True):
    kids = [node("Label", [at((0.5, 0), (0, -18), (200, 40))] + text("", 26, key=key))] if key else []
    kids += list(extra)
    return listed(path + name, node(name, [at(anchor, pos, (size, size)), image(sprite, target=True), button_comp(path + name)], kids,
                                    active=active))


def tab(name, sprite, key, y):
    # The icon above, the label in a band of its own under it, both inside the tab's half of the bar.
    path = f"Panel/BuildBar/ScrollViewPos/{name}"
    return listed(path, node(name, [at((0, 0.5), (62, y + 14), (64, 64)), image(sprite, target=True, atlas="BuildIcon"), button_comp(path)],
                             [node("Label", [at((0.5, 0), (0, -1), (110, 24), (0.5, 1))] + text("", 20, key=key))]))


BAR_CENTRE = 275
BAR_REACH = 370
STICK_ROOM = 420
BUTTON_ROOM = 470
OPEN_AT = BAR_CENTRE / BAR_REACH


def build_bar():
    # The strip lies between the stick and the action buttons, above the bottom buttons; closed it waits 370 lower,
    # wholly below the screen's edge.
    pos = "Panel/BuildBar/ScrollViewPos"
    content = node("Content", [rect((0, 0), (0, 1), (0, 0), (0, 0), (0, 0.5)),
                               {"type": "HorizontalLayoutGroup", "fields": {"spacing": 14, "padding": {"left": 8, "right": 8, "top": 6, "bottom": 6},
                                                                           "childAlignment": "MiddleLeft"}},
                               {"type": "ContentSizeFitter", "fields": {"horizontalFit": "PreferredSize"}}])
    scroll = node("ScrollView", [rect((0, 0), (1, 1), (60, 0), (-140, -8)), image(colour=col(1, 1, 1, 0), target=True),
                                 {"type": "ScrollRect", "fields": {"content": {"ref": f"{pos}/ScrollView/Viewport/Content", "component": "RectTransform"},
                                                                   "viewport": {"ref": f"{pos}/ScrollView/Viewport", "component": "RectTransform"},
                                                                   "horizontal": True, "vertical": False, "movementType": "Clamped"}}],
                  [node("Viewport", [full(), {"type": "Mask", "fields": {}}], [listed(f"{pos}/ScrollView/Viewport/Content", content)])])
    bar = node("ScrollViewPos", [rect((0, OPEN_AT), (1, OPEN_AT), (0, -370), (0, 190))], [
        listed(f"{pos}/BuildListBG", node("BuildListBG", [full(), image("BarPlate", target=True, extra={"type": "Sliced"})], active=False)),
        tab("ZiYuan", "BQzy2", "UI_Main_Resource", 48),
        tab("GongNeng", "BQan2", "UI_Main_Function", -48),
        listed(f"{pos}/ScrollView", scroll),
    ])
    # The strip's frame reaches from the screen's foot to the open bar's top and clips what slides below it; its
    # pivot is the open bar's centre, where the bar's local origin lies. It spans the room between the stick and the
    # action buttons, so narrower screens get a shorter strip that scrolls more.
    return node("BuildBar", [rect((0, 0), (1, 0), ((STICK_ROOM - BUTTON_ROOM) / 2, BAR_CENTRE), (-(STICK_ROOM + BUTTON_ROOM), BAR_REACH), (0.5, OPEN_AT)),
                             {"type": "Mask", "fields": {}}],
                [listed(pos, bar)])


def requirement_popup():
    # Pivoted at its foot, so the popup stands above the held icon; its plate is the viewport the bar sizes.
    root = "Panel/UpGradeScroll/Viewport"
    row = node("UpGradeItem", [rect((0, 1), (1, 1), (0, -30), (0, 60)), image("RowPlate")], [
        node("Icon", [at((0, 0.5), (34, 0), (48, 48)), image()]),
        node("Name", [at((0, 0.5), (150, 0), (168, 56))] + text("", 22)),
        node("Text", [at((1, 0.5), (-56, 0), (104, 48))] + text("", 24))], active=False)
    rows = node("UpGradeContent", [rect((0, 1), (1, 1), (0, -130), (-30, 0), (0.5, 1)),
                                   {"type": "VerticalLayoutGroup", "fields": {"spacing": 0, "childControlWidth": True, "childForceExpandWidth": True}},
                                   {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}],
                [listed(f"{root}/UpGradeContent/UpGradeItem", row)])
    viewport = node("Viewport", [at((0.5, 0), (0, 0), (350, 220), (0.5, 0)), image("PopupPlate")], [
        listed(f"{root}/BuildExplain", node("BuildExplain", [rect((0, 1), (1, 1), (0, -65), (-30, 100))] + text("", 22))),
        listed(f"{root}/UpGradeContent", rows)])
    return listed("Panel/UpGradeScroll", node("UpGradeScroll", [at((0.5, 0.5), (0, 0), (350, 220), (0.5, 0))], [viewport], active=False))


def build_icon():
    # One icon of the bar; the bar copies it for every building. "WeiKaiQi" marks a closed building over its icon.
    # Top to bottom: the count placed and allowed, the icon, the name, each in a band of its own.
    dark = col(0.14, 0.12, 0.16)
    kids = [
        node("Icon", [at((0.5, 1), (0, -80), (88, 88)), image()],
             [node("WeiKaiQi", [at((0.5, 0.5), (0, 0), (64, 64)), image("LockMark")], active=False)]),
        node("Name", [rect((0, 0), (1, 0), (0, 34), (-12, 56))] + text("", 22, colour=dark)[:1]),
        node("NumBG", [at((0.5, 1), (0, -21), (76, 28)), image(colour=col(1, 1, 1, 0))], [
            node("Own", [at((0, 0.5), (0, 0), (38, 30), (0, 0.5))] + text("", 22, "MiddleRight", colour=dark)[:1]),
            node("CanHave", [at((0, 0.5), (38, 0), (38, 30), (0, 0.5))] + text("", 22, "MiddleLeft", colour=dark)[:1]),
        ]),
        node("Badge", [at((1, 1), (-18, -18), (48, 48)), image("Badge")], [node("Text", [full()] + text("", 24))], active=False),
        # The tutorial's pointer, kept inside the bar's row: the bar clips what leaves it.
        marker("GuideObj", size=170, tip=(0.22, -0.22)),
        node("ChangAnObj", [at((0.5, 0.5), (30, -10), (96, 96)), image("PressHint")], active=False),
    ]
    fields = {"BGImg": {"ref": "", "component": "Image"}, "IconImg": {"ref": "Icon", "component": "Image"},
              "NumBGImg": {"ref": "NumBG", "component": "Image"}, "Dian": {"ref": "Badge", "component": "Image"},
              "NameText": {"ref": "Name", "component": "Text"}, "OwnText": {"ref": "NumBG/Own", "component": "Text"},
              "CanHaveText": {"ref": "NumBG/CanHave", "component": "Text"},
              "GuideObj": {"ref": "GuideObj"}, "ChangAnObj": {"ref": "ChangAnObj"}}
    doc = {"template": {"name": "BuildIconInfo",
                        "components": [at((0, 0.5), (0, 0), (150, 184)), image("IconPlate", target=True),
                                       {"type": "BuildIconDrag", "fields": fields}],
                        "children": kids}}
    with open("assets/Resources/UI/BuildIconInfo.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


def main_window():
    LISTED.clear()
    bars = listed("Panel/BarBG", node("BarBG", [at((0, 1), (12, -12), (510, 424), (0, 1)), image("StatusPlate")],
                                      [bar(i, *b) for i, b in enumerate(BARS)]))
    top = listed("Panel/Top", node("Top", [at((0.5, 1), (0, -130), (220, 220)), image("DialFrame", target=True), button_comp("Panel/Top")], [
        listed("Panel/Top/Day", node("Day", [at((0.5, 0.5), (0, 0), (190, 190)), image("DayDial")])),
        listed("Panel/Top/Seaso", node("Seaso", [at((0.5, 0.5), (0, 0), (96, 96)), image("SeasonDial")])),
        node("Hand", [at((0.5, 0.5), (0, 50), (20, 100)), image("DialHand")]),
        listed("Panel/Top/DayText", node("DayText", [at((0.5, 0), (0, -30), (260, 52))] + text("第1天", 40, colour=AMBER))),
        # The hand comes from the right, above the day's number.
        marker(size=260, tip=(0.42, 0.2)),
        node("TopTips", [at((0.5, 0), (0, -120), (560, 100)), image("TipPlate")],
             [node("Text", [full()] + text("", 32))], active=False),
    ]))
    right = "Panel/"
    buttons = [
        round_btn(right, "MapBtn", "BtnMap", "UI_Main_Map", (1, 1), (-90, -90)),
        round_btn(right, "ManualBtn", "BtnManual", "UI_Main_Manual", (1, 1), (-230, -90)),
        round_btn(right, "TechnologyBtn", "BtnScience", "UI_Main_Technology", (1, 1), (-370, -90)),
        round_btn(right, "Quit", "BtnQuit", "UI_Main_Quit", (1, 1), (-90, -250)),
        round_btn(right, "GM", "BtnGM", None, (1, 1), (-230, -250)),
        listed("Panel/LightBtn", node("LightBtn", [at((1, 1), (-90, -410), (112, 112)), image("LDlo", target=True, atlas="BuildIcon"),
                                                   button_comp("Panel/LightBtn"), animator("Light", "Pulse", 0.6, 0.12)], [
            marker("LightGuide", tip=(0, -0.42))])),
        listed("Panel/LightTime", node("LightTime", [at((1, 1), (-90, -490), (164, 44))] + text("00:00:00", 30))),
        listed("Panel/NPCBuffIcon", node("NPCBuffIcon", [at((1, 1), (-230, -410), (96, 96)), image("Dot", target=True), button_comp("Panel/NPCBuffIcon")],
                                         [listed("Panel/NPCBuffIcon/NpcBuffTime", node("NpcBuffTime", [at((0.5, 0), (0, -20), (160, 40))] + text("", 26)))],
                                         active=False)),
        listed("Panel/NPCBuffTips", node("NPCBuffTips", [at((1, 1), (-530, -410), (500, 150)), image("TipPlate")],
                                         [node("Text", [rect((0, 0), (1, 1), (0, 0), (-30, -16))] + text("", 28))], active=False)),
        round_btn(right, "BackpackBtn", "BtnBackpack", "UI_Main_Backpack", (0.5, 0), (-170, 110), extra=[
            marker("BackpackGuide"),
            listed("Panel/BackpackBtn/BackpackDian", node("BackpackDian", [at((1, 1), (-14, -14), (36, 36)), image("Dot")], active=False))]),
        round_btn(right, "BuildBtn", "BtnBuild", "UI_Main_Build", (0.5, 0), (0, 110), extra=[
            listed("Panel/BuildBtn/BuildDian", node("BuildDian", [at((1, 1), (-14, -14), (40, 40)), image("Dot")],
                                                   [node("Text", [full()] + text("0", 22))], active=False)),
            marker("BuildGuide")]),
        round_btn(right, "Warehouse", "BtnWarehouse", "UI_Main_Warehouse", (0.5, 0), (170, 110), extra=[
            marker()]),
    ]
    buttons[-1]["components"].append(press("OnWarehouseBegin", "OnWarehouseEnd"))
    # The land banner sits between the day under the dial and the survivor's head, clear of the bars beside it.
    banners = [
        listed("Panel/LandImage", node("LandImage", [at((0.5, 1), (0, -336), (600, 72)), image("Banner")],
                                       [listed("Panel/LandImage/landText", node("landText", [full()] + text("", 36)))], active=False)),
        listed("Panel/Bubble", node("Bubble", [at((0.5, 0.5), (0, 200), (480, 140)), image("Bubble")],
                                    [listed("Panel/Bubble/BubbleText", node("BubbleText", [rect((0, 0), (1, 1), (0, 10), (-40, -40))] + text("", 30, colour=col(0.14, 0.12, 0.16), outline=False)))],
                                    active=False)),
        listed("Panel/Property", node("Property", [at((0, 1), (0, 0), (560, 100), (0, 0.5)), image("TipPlate")],
                                      [listed("Panel/Property/propertyLab", node("propertyLab", [full()] + text("", 30)))], active=False)),
        listed("Panel/PlayerInfo", node("PlayerInfo", [at((0, 1), (590, -12), (640, 560), (0, 1)), image("InfoPlate")], [
            listed(f"Panel/PlayerInfo/{n}", node(n, [rect((0, 1), (1, 1), (0, -40 - 56 * i), (-48, 52))] + text("", 30, "MiddleLeft")))
            for i, n in enumerate(["PlayerInfoText", "CurHP", "AboriginalCount", "IdleAboriginalCount", "ReceiveGuestCount",
                                   "PositionInfo", "CurElectrc", "CurO2", "CurWater"])], active=False)),
        listed("Panel/HPWarning", node("HPWarning", [at((0, 1), (584, -40), (84, 75)), image("HPWarning"),
                                                   animator("Warn", "Blink", 0.8, 0.3, True)], active=False)),
    ]
    bar_widgets = [build_bar(), requirement_popup()]
    # The overlays dim and catch every press; a forced step brings its one widget in front of them.
    dim = col(0.02, 0.03, 0.06, 0.6)
    # Under the building bar: the open-task list, the blocker and the icon overlay, so that a bar opened by a
    # tutorial step stays in reach over them while they dim and block the rest.
    under_bar = [
        node("GuideContent", [at((0, 1), (24, -450), (480, 420), (0, 1)),
                              {"type": "VerticalLayoutGroup", "fields": {"spacing": 10, "childAlignment": "UpperLeft"}}]),
        node("UnClick", [full(), image(colour=col(0.02, 0.03, 0.06, 0.55), target=True)], active=False),
        node("BuildIconGuideBG", [full(), image(colour=dim, target=True)], active=False),
    ]
    # Over everything: the overlay of a forced step, which brings its one button in front of itself.
    tutorial = [
        node("BuildGuideBG", [full(), image(colour=dim, target=True)], active=False),
        # Above the bottom buttons, clear of the dial and of the bubble by the survivor's head.
        node("TipsText", [at((0.5, 0), (0, 300), (1100, 96)), image("TipPlate")] + text("", 36, colour=AMBER), active=False),
        node("PaoPao", [at((0.5, 0.5), (290, 170), (560, 140)), image("BubbleSide", extra={"type": "Sliced"})],
             [node("PaoPaoText", [rect((0, 0), (1, 1), (0, 10), (-40, -40))] + text("", 28, colour=col(0.14, 0.12, 0.16), outline=False))], active=False),
    ]
    kids = [bars, top] + buttons + banners + under_bar + bar_widgets + tutorial
    fields = {"m_UIType": "GameUI", "m_uiRoot": {"ref": "Panel"},
              "m_objectList": [{"ref": "Panel"}] + [{"ref": p} for p in LISTED],
              "UnClick": {"ref": "Panel/UnClick"}, "TipsText": {"ref": "Panel/TipsText", "component": "Text"},
              "PaoPaoText": {"ref": "Panel/PaoPao/PaoPaoText", "component": "Text"},
              "BuildGuideBG": {"ref": "Panel/BuildGuideBG"}, "BuildGuide": {"ref": "Panel/BuildBtn/BuildGuide"},
              "LightGuide": {"ref": "Panel/LightBtn/LightGuide"}, "BackpackGuide": {"ref": "Panel/BackpackBtn/BackpackGuide"},
              "BuildIconGuideBG": {"ref": "Panel/BuildIconGuideBG"}, "GuideContent": {"ref": "Panel/GuideContent"}}
    write("MainUiWindow", fields, [node("Panel", [full()], kids)])


def map_window():
    kids = [node("Mask", [full(), image(colour=col(0, 0, 0, 0.6), target=True)]),
            node("Panel", [at((0.5, 0.5), (0, 0), (1320, 880)), image("MapFrame")], [
                node("Title", [at((0.5, 1), (0, -44), (800, 60))] + text("", 40, colour=AMBER, key="UI_Map_Title")),
                node("Map", [at((0.5, 0.5), (0, -30), (1200, 760)), image("PlanetMap")]),
                node("Close", [at((1, 1), (-20, -20), (96, 96)), image("CloseRound", target=True), button_comp("Panel/Close")])])]
    fields = {"m_UIType": "Normal", "m_uiRoot": {"ref": "Panel"}, "m_bgMask": {"ref": "Mask"},
              "m_objectList": [{"ref": "Panel"}, {"ref": "Panel/Close"}, {"ref": "Panel/Map"}]}
    write("MinMapWindow", fields, kids)


def write(name, fields, kids):
    doc = {"template": {"name": name, "components": [full(), {"type": name, "fields": fields}], "children": kids}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


write_art()
main_window()
build_icon()
map_window()
