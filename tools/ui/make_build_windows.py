# Writes the construction screens' templates (assets/Resources/UI: PlaceWindow, BuildTipsWindow, BuildUpgradeWindow,
# BuildUpgradeItem, FeiChuanWindow) and their flat art (assets/Resources/Art/BuildUI), run from the repository root:
# python3 tools/ui/make_build_windows.py. Sizes are in 1920 x 1080 reference units; the canvas scales them.
import json
import os

ART = "assets/Resources/Art/BuildUI"
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def round_button(fill, glyph):
    return svg(128, 128, f'<circle cx="64" cy="64" r="58" fill="{fill}" {W}/>'
                         f'<circle cx="64" cy="64" r="46" fill="none" stroke="#ffffff" stroke-opacity="0.25" stroke-width="4"/>{glyph}')


def plate(w, h, fill="#0e1a22", opacity=0.92, r=24):
    return svg(w, h, f'<rect x="4" y="4" width="{w - 8}" height="{h - 8}" rx="{r}" fill="{fill}" fill-opacity="{opacity}" {W}/>')


# Damaged parts of the airship: dark torn patches with sparks, each over its part of the hull.
def damage(w, h, seed):
    jag = " ".join(f"{x},{y}" for x, y in seed)
    return svg(w, h, f'<polygon points="{jag}" fill="#3b1f1a" fill-opacity="0.85" {W}/>'
                     f'<path d="M{w * 0.3:.0f} {h * 0.35:.0f} L{w * 0.5:.0f} {h * 0.55:.0f} L{w * 0.42:.0f} {h * 0.7:.0f}" fill="none" stroke="#ff7b39" stroke-width="6" stroke-linecap="round"/>'
                     f'<path d="M{w * 0.62:.0f} {h * 0.3:.0f} L{w * 0.55:.0f} {h * 0.5:.0f}" fill="none" stroke="#ffd166" stroke-width="5" stroke-linecap="round"/>'
                     f'<circle cx="{w * 0.7:.0f}" cy="{h * 0.62:.0f}" r="7" fill="#ffd166"/>')


ICONS = {
    "BtnPlace": round_button("#27ae60", f'<path d="M36 66 L56 86 L94 42" fill="none" stroke="#fdfefe" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>'),
    "BtnCancel": round_button("#c0392b", '<path d="M42 42 L86 86 M86 42 L42 86" fill="none" stroke="#fdfefe" stroke-width="14" stroke-linecap="round"/>'),
    "BtnDemolish": round_button("#7e5109", f'<rect x="30" y="34" width="46" height="26" rx="6" fill="#d5dbdb" {W}/>'
                                           f'<path d="M58 60 L88 96" fill="none" stroke="#f6ddcc" stroke-width="12" stroke-linecap="round"/>'
                                           f'<path d="M58 60 L88 96" fill="none" {W}/>'),
    "BtnHelp": round_button("#2e86c1", '<path d="M48 50 Q48 34 64 34 Q80 34 80 50 Q80 60 66 66 L64 76" fill="none" stroke="#fdfefe" stroke-width="12" stroke-linecap="round"/>'
                                       '<circle cx="64" cy="92" r="7" fill="#fdfefe"/>'),
    "WeiGongZuo": round_button("#566573", f'<circle cx="64" cy="64" r="22" fill="#aab7b8" {W}/><circle cx="64" cy="64" r="8" fill="#566573"/>'
                                          f'<path d="M64 28 L64 38 M64 90 L64 100 M28 64 L38 64 M90 64 L100 64" fill="none" {W}/>'),
    "GongZuoZhong": round_button("#d68910", f'<circle cx="64" cy="64" r="22" fill="#fcf3cf" {W}/><circle cx="64" cy="64" r="8" fill="#d68910"/>'
                                            f'<path d="M64 28 L64 38 M64 90 L64 100 M28 64 L38 64 M90 64 L100 64 M39 39 L46 46 M82 82 L89 89 M39 89 L46 82 M82 46 L89 39" fill="none" {W}/>'),
    "WorkSpark": svg(48, 48, '<path d="M24 2 L30 18 L46 24 L30 30 L24 46 L18 30 L2 24 L18 18 Z" fill="#f4d03f" stroke="#23202a" stroke-width="3"/>'),
    "JiaHao": round_button("#1e8449", '<path d="M64 38 L64 90 M38 64 L90 64" fill="none" stroke="#fdfefe" stroke-width="14" stroke-linecap="round"/>'),
    "TuZhu": round_button("#7d3c98", f'<circle cx="64" cy="50" r="16" fill="#f5cba7" {W}/>'
                                     f'<path d="M36 98 Q36 70 64 70 Q92 70 92 98 Z" fill="#a569bd" {W}/>'
                                     '<path d="M52 30 L58 22 L64 30 L70 22 L76 30" fill="none" stroke="#f4d03f" stroke-width="5" stroke-linecap="round"/>'),
    "BtnUpgrade": round_button("#b9770e", f'<path d="M64 30 L94 64 L76 64 L76 96 L52 96 L52 64 L34 64 Z" fill="#fcf3cf" {W}/>'),
    "WeiKaiQi": svg(96, 96, f'<rect x="22" y="44" width="52" height="42" rx="8" fill="#95a5a6" {W}/>'
                            f'<path d="M32 44 L32 32 Q32 14 48 14 Q64 14 64 32 L64 44" fill="none" {W}/><circle cx="48" cy="64" r="6" fill="{INK}"/>'),
    "Badge": svg(56, 56, f'<circle cx="28" cy="28" r="23" fill="#e74c3c" {W}/>'),
    "Plate": plate(640, 400),
    "Card": plate(200, 200, "#1b2631", 0.95, 20),
    "Shade": svg(8, 8, '<rect x="0" y="0" width="8" height="8" fill="#000000" fill-opacity="0.6"/>'),
    "Arrow": svg(96, 96, f'<path d="M48 90 L14 50 L34 50 L34 8 L62 8 L62 50 L82 50 Z" fill="#f4d03f" {W}/>'),
    "AirShip": svg(1000, 520, f'<path d="M80 300 Q120 150 360 120 L700 110 Q900 120 960 250 Q930 360 760 390 L300 400 Q120 390 80 300 Z" fill="#d5dbdb" {W}/>'
                              f'<path d="M620 120 Q720 60 860 150 Q800 200 700 190 Z" fill="#85c1e9" {W}/>'
                              f'<path d="M60 240 L0 190 L0 360 L70 330 Z" fill="#a6acaf" {W}/>'
                              f'<path d="M300 400 L260 480 L420 480 L460 400 Z" fill="#aab7b8" {W}/>'
                              f'<path d="M560 400 L540 480 L700 480 L700 395 Z" fill="#aab7b8" {W}/>'
                              f'<path d="M240 250 L760 250" fill="none" stroke="#7f8c8d" stroke-width="6"/>'
                              f'<circle cx="420" cy="200" r="22" fill="#5d6d7e" {W}/><circle cx="520" cy="200" r="22" fill="#5d6d7e" {W}/>'),
    "AirShip01": damage(300, 180, [(20, 60), (90, 10), (170, 40), (280, 20), (260, 120), (180, 170), (60, 150)]),
    "AirShip02": damage(200, 220, [(30, 20), (160, 10), (190, 100), (150, 210), (40, 190), (10, 110)]),
    "AirShip03": damage(220, 140, [(10, 70), (80, 10), (200, 30), (210, 110), (120, 130), (40, 120)]),
    "AirShip04": damage(240, 130, [(10, 30), (120, 10), (230, 40), (220, 110), (110, 125), (20, 100)]),
}

ATLAS = {"pixelsPerUnit": 100, "sprites": {"Plate": {"border": [30, 30, 30, 30]}, "Card": {"border": [26, 26, 26, 26]}}}


def write_art():
    os.makedirs(ART, exist_ok=True)
    for name, body in ICONS.items():
        with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(body)
    with open(os.path.join(ART, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(ATLAS, f)
        f.write("\n")


def v2(x, y): return {"x": x, "y": y}


def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}


WHITE = col(1, 1, 1)
AMBER = col(0.96, 0.76, 0.35)
MINT = col(0.62, 0.88, 0.85)


def rect(amin, amax, pos, size, pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax), "m_Pivot": v2(*pivot),
                                                "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def at(pos, size, anchor=(0.5, 0.5), pivot=(0.5, 0.5)): return rect(anchor, anchor, pos, size, pivot)


def left(pos, size): return rect((0.5, 0.5), (0.5, 0.5), pos, size, (0, 0.5))


def full(): return rect((0, 0), (1, 1), (0, 0), (0, 0))


def image(sprite=None, colour=WHITE, target=False, atlas="BuildUI", sliced=False):
    fields = {"color": colour, "raycastTarget": target}
    if sprite:
        fields["sprite"] = {"asset": f"Art/{atlas}/{sprite}"}
    if sliced:
        fields["type"] = "Sliced"
    return {"type": "Image", "fields": fields}


def text(t, size, align="MiddleCenter", colour=WHITE, key=None):
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False, "color": colour,
                                         "supportRichText": True}},
             {"type": "Outline", "fields": {"effectColor": col(0.05, 0.05, 0.08, 0.9), "effectDistance": v2(2, -2)}}]
    if key:
        comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def button(path): return {"type": "Button", "fields": {"targetGraphic": {"ref": path, "component": "Image"}}}


class Tree:
    """Widgets of one window: listed ones are looked up by name and must be unique in the window."""

    def __init__(self):
        self.listed = []

    def node(self, path, comps, children=None, active=True, listed=False):
        n = {"name": path.rsplit("/", 1)[-1], "components": comps}
        if not active:
            n["active"] = False
        if children:
            n["children"] = children
        if listed:
            self.listed.append(path)
        return n

    def icon_button(self, path, sprite, key, pos, active=True):
        """A round button with its label beneath."""
        return self.node(path, [at(pos, (112, 112)), image(sprite, target=True), button(path)], [
            self.node(path + "/Label", [at((0, -80), (170, 40))] + text("", 28, key=key)),
        ], active=active, listed=True)

    def text_button(self, path, key, pos, size=(240, 84), sprite="Button", atlas="UIAtlas", dark=True, active=True, children=()):
        colour = col(0.17, 0.09, 0.02) if dark else WHITE
        return self.node(path, [at(pos, size), image(sprite, target=True, atlas=atlas, sliced=True), button(path)],
                         [self.node(path + "/Text", [rect((0, 0), (1, 1), (0, 3), (-20, -10))] + text("", 30, colour=colour, key=key))]
                         + list(children), active=active, listed=True)

    def guide(self, path, pos=(0, 90)):
        return self.node(path + "/Guide", [at(pos, (72, 72)), image("Arrow")], active=False)


def write(name, fields, panel, children, tree, mask=None):
    kids = []
    f = {"m_UIType": fields.pop("m_UIType")}
    if mask is not None:
        kids.append({"name": "Mask", "components": [full(), image(colour=col(0, 0, 0, mask), target=True)]})
        f["m_bgMask"] = {"ref": "Mask"}
    kids.append({"name": "Panel", "components": panel, "children": children})
    f["m_uiRoot"] = {"ref": "Panel"}
    f["m_objectList"] = [{"ref": p} for p in ["Panel"] + tree.listed]
    f.update(fields)
    doc = {"template": {"name": name, "components": [full(), {"type": name, "fields": f}], "children": kids}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


def place_window():
    t = Tree()
    p = "Panel/"
    pos = p + "Pos"
    children = [
        t.node(p + "GuideBG", [full(), image("Shade", target=True)], active=False, listed=True),
        t.node(pos, [at((0, 0), (10, 10))], [
            t.icon_button(pos + "/OK", "BtnPlace", "UI_Place_Ok", (-128.8, -114)),
            t.icon_button(pos + "/Close", "BtnCancel", "UI_Common_Cancel", (2.5, -136.5)),
            t.icon_button(pos + "/Question", "BtnHelp", "UI_Place_Question", (139.5, -114)),
            t.icon_button(pos + "/Delete", "BtnDemolish", "UI_Place_Delete", (51.9, -175), active=False),
            t.node(pos + "/OkGuideUI", [at((-128.8, -10), (72, 72)), image("Arrow")], active=False, listed=True),
            t.node(pos + "/DeleteGuideUI", [at((51.9, -70), (72, 72)), image("Arrow")], active=False, listed=True),
        ], listed=True),
        t.node(p + "DesLab", [at((0, -330), (1200, 110), (0.5, 1))] + text("", 38, colour=WHITE), active=False, listed=True),
        t.node(p + "Hint", [at((0, -440), (760, 96), (0.5, 1)), image("Plate", sliced=True)], [
            t.node(p + "Hint/HintText", [rect((0, 0), (1, 1), (0, 0), (-40, -16))] + text("", 34, colour=AMBER)),
        ], active=False, listed=True),
        t.node(p + "Select", [full(), image("Shade", target=True)], [
            t.node(p + "Select/Box", [at((0, 0), (820, 400)), image("Plate", sliced=True)], [
                t.node(p + "Select/Box/Ask", [at((0, 70), (720, 140))] + text("", 40, key="UI_Place_DeleteAsk")),
                t.text_button(p + "Select/Box/QueDing", "UI_Common_Ok", (-170, -110), (280, 96)),
                t.text_button(p + "Select/Box/QuXiao", "UI_Common_Cancel", (170, -110), (280, 96), "ButtonSecondary", dark=False),
            ]),
        ], active=False, listed=True),
    ]
    # The description's text and the hint's text are looked up by name too.
    t.listed += [p + "Hint/HintText"]
    fields = {"m_UIType": "Normal",
              "AllBtns": [{"ref": pos + "/OK"}, {"ref": pos + "/Close"}, {"ref": pos + "/Question"}, {"ref": pos + "/Delete"}],
              "OkGuideUI": {"ref": pos + "/OkGuideUI"}, "GuideBG": {"ref": p + "GuideBG"}, "DeleteGuideUI": {"ref": pos + "/DeleteGuideUI"}}
    write("PlaceWindow", fields, [full()], children, t)


def tips_window():
    t = Tree()
    tp = "Panel/TipsParent"
    children = [
        t.node(tp, [at((0, 0), (10, 10))], [
            t.node(tp + "/Upgrade", [at((0, 40), (112, 112)), image("BtnUpgrade", target=True), button(tp + "/Upgrade")], [
                t.node(tp + "/Upgrade/Text", [at((0, -80), (200, 40))] + text("", 28, key="UI_Build_Upgrade")),
                t.guide(tp + "/Upgrade"),
            ], listed=True),
            t.node(tp + "/Work", [at((-80, 40), (112, 112)), image("WeiGongZuo", target=True), button(tp + "/Work")], [
                t.node(tp + "/Work/Icon", [at((38, 38), (44, 44)), image("WorkSpark")], active=False),
                t.node(tp + "/Work/Label", [at((0, -80), (170, 40))] + text("", 28, key="UI_Build_Work")),
            ], listed=True),
            t.node(tp + "/Native", [at((80, 40), (112, 112)), image(colour=col(1, 1, 1, 0), target=True), button(tp + "/Native")], [
                t.node(tp + "/Native/NativeIcon", [at((0, 0), (128, 128)), image("JiaHao")]),
                t.node(tp + "/Native/Label", [at((0, -80), (170, 40))] + text("", 28, key="UI_Build_Native")),
            ], listed=True),
            t.text_button(tp + "/AddNative", None, (80, 170), (150, 72), "Card", "BuildUI", dark=False, active=False),
            t.node(tp + "/Relieve", [at((0, 230), (560, 220)), image("Plate", sliced=True)], [
                t.node(tp + "/Relieve/Ask", [at((0, 50), (500, 80))] + text("", 32, key="UI_Build_RelieveAsk")),
                t.text_button(tp + "/Relieve/Ok", "UI_Common_Ok", (-120, -50), (200, 76)),
                t.text_button(tp + "/Relieve/No", "UI_Common_Cancel", (120, -50), (200, 76), "ButtonSecondary", dark=False),
            ], active=False, listed=True),
            t.node(tp + "/LTips", [at((0, 170), (520, 76)), image("Plate", sliced=True)],
                   [t.node(tp + "/LTips/Text", [rect((0, 0), (1, 1), (0, 0), (-30, -10))] + text("", 30, colour=AMBER, key="UI_Build_NoIdle"))],
                   active=False, listed=True),
            t.node(tp + "/RTips", [at((0, 170), (520, 76)), image("Plate", sliced=True)],
                   [t.node(tp + "/RTips/Text", [rect((0, 0), (1, 1), (0, 0), (-30, -10))] + text("", 30, colour=AMBER, key="UI_Build_NoStation"))],
                   active=False, listed=True),
        ], listed=True),
    ]
    fields = {"m_UIType": "Normal",
              "WeiGongZuo": {"asset": "Art/BuildUI/WeiGongZuo"}, "GongZuoZhong": {"asset": "Art/BuildUI/GongZuoZhong"},
              "JiaHao": {"asset": "Art/BuildUI/JiaHao"}, "TuZhu": {"asset": "Art/BuildUI/TuZhu"},
              "NativeIcon": {"ref": tp + "/Native/NativeIcon", "component": "Image"}}
    write("BuildTipsWindow", fields, [full()], children, t)


def upgrade_window():
    t = Tree()
    p = "Panel/"
    sv = p + "ScrollView"
    children = [
        t.node(p + "Title", [at((0, -40), (800, 56), (0.5, 1))] + text("", 38, colour=MINT, key="UI_Build_UpgradeTitle")),
        t.node(p + "Close", [at((-44, -44), (64, 64), (1, 1)), image("CloseButton", target=True, atlas="UIAtlas"), button(p + "Close")], listed=True),
        t.node(p + "Card", [at((-330, 150), (220, 220)), image("Card", sliced=True)], [
            t.node(p + "Card/Icon", [at((0, 0), (160, 160)), image()], listed=True),
        ]),
        t.node(p + "Name", [left((-190, 225), (600, 56))] + text("", 40, "MiddleLeft", AMBER), listed=True),
        t.node(p + "NumberText", [left((-190, 165), (600, 44))] + text("", 30, "MiddleLeft"), listed=True),
        t.node(p + "LVText", [left((-190, 115), (600, 44))] + text("", 30, "MiddleLeft"), listed=True),
        t.node(p + "DesText", [left((-190, 55), (600, 64))] + text("", 28, "MiddleLeft", MINT), listed=True),
        t.node(p + "CostLabel", [left((-440, -40), (400, 44))] + text("", 30, "MiddleLeft", MINT, key="UI_Build_NextCosts")),
        t.node(sv, [at((0, -150), (880, 170)), image("Card", sliced=True, target=True),
                    {"type": "ScrollRect", "fields": {"content": {"ref": sv + "/Viewport/Content", "component": "RectTransform"},
                                                      "horizontal": True, "vertical": False,
                                                      "viewport": {"ref": sv + "/Viewport", "component": "RectTransform"}}}], [
            t.node(sv + "/Viewport", [rect((0, 0), (1, 1), (0, 0), (-24, -16)), {"type": "Mask", "fields": {}}], [
                t.node(sv + "/Viewport/Content", [rect((0, 0), (0, 1), (0, 0), (0, 0), (0, 0.5)),
                                                  {"type": "HorizontalLayoutGroup", "fields": {"spacing": 16, "childAlignment": "MiddleLeft"}},
                                                  {"type": "ContentSizeFitter", "fields": {"horizontalFit": "PreferredSize"}}], listed=True),
            ]),
            t.guide(sv, (0, 110)),
        ], listed=True),
        t.text_button(p + "Upgrade", "UI_Build_Upgrade", (0, -310), (320, 96)),
        t.node(p + "Tips", [full(), image("Shade", target=True)], [
            t.node(p + "Tips/Box", [at((0, 0), (640, 300)), image("Plate", sliced=True)], [
                t.node(p + "Tips/Box/Text", [at((0, 50), (580, 100))] + text("", 36, colour=AMBER, key="UI_Build_Short")),
                t.text_button(p + "Tips/Box/CloseTips", "UI_Common_Ok", (0, -80), (240, 84)),
            ]),
        ], active=False, listed=True),
        t.node(p + "ItemTips", [at((0, 0), (300, 64)), image("Plate", sliced=True)], [
            t.node(p + "ItemTips/Text", [rect((0, 0), (1, 1), (0, 0), (-20, -8))] + text("", 28)),
        ], active=False, listed=True),
    ]
    write("BuildUpgradeWindow", {"m_UIType": "PopUp"}, [at((0, 0), (1000, 760)), image("Window", atlas="UIAtlas", sliced=True, target=True)],
          children, t, mask=0.55)


def upgrade_item():
    root = "BuildUpgradeItem"
    doc = {"template": {"name": root, "components": [
        at((0, 0), (130, 140)), image("Card", sliced=True, target=True),
        {"type": "LayoutElement", "fields": {"preferredWidth": 130, "preferredHeight": 140}},
        {"type": "BuildUpgradeItem", "fields": {"Icon": {"ref": "Icon", "component": "Image"}, "Text": {"ref": "Text", "component": "Text"}}}],
        "children": [
            {"name": "Icon", "components": [at((0, 16), (80, 80)), image()]},
            {"name": "Text", "components": [at((0, -46), (126, 40))] + text("", 28)},
        ]}}
    with open(f"assets/Resources/UI/{root}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


# Where each broken part sits over the ship, by the ship's own picture (1000 x 520, centred at (0, 90)).
PARTS = [("AirShip01", (-60, 150), (300, 180)), ("AirShip02", (-380, 110), (200, 220)),
         ("AirShip03", (250, 200), (220, 140)), ("AirShip04", (60, -20), (240, 130))]
SLOTS = 4


def airship_window():
    t = Tree()
    p = "Panel/"
    rp = p + "Repair"
    target = {"ref": "", "component": "FeiChuanWindow"}

    def slot(i):
        path = rp + f"/Slots/Goods{i}"
        return t.node(path, [at((0, 0), (150, 150)), image("Card", sliced=True, target=True),
                             {"type": "LayoutElement", "fields": {"preferredWidth": 150, "preferredHeight": 150}},
                             {"type": "EventTrigger", "fields": {"triggers": [
                                 {"eventID": "PointerDown", "callback": [{"target": target, "method": "OnGoodItemDown", "argument": "Int", "intArgument": i}]},
                                 {"eventID": "PointerUp", "callback": [{"target": target, "method": "OnGoodItemUp", "argument": "Int", "intArgument": i}]}]}}], [
            t.node(path + "/Icon", [at((0, 14), (84, 84)), image()]),
            t.node(path + "/Num", [at((0, -50), (146, 40))] + text("", 28)),
        ], active=False)

    overlays = [t.node(p + "Ship/" + key, [at(pos, size), image(key, target=True), button(p + "Ship/" + key)],
                       [t.guide(p + "Ship/" + key, (0, 0))], listed=True) for key, pos, size in PARTS]
    children = [
        t.node(p + "Title", [at((0, -40), (800, 56), (0.5, 1))] + text("", 38, colour=MINT, key="UI_Airship_Title")),
        t.node(p + "Ship", [at((0, 60), (1000, 520)), image("AirShip")], overlays),
        t.node(p + "Hint", [at((0, -222), (1100, 44))] + text("", 28, colour=MINT, key="UI_Airship_Hint")),
        t.node(p + "StartBtn", [at((0, -310), (300, 112)), image("ovbgg5", target=True, atlas="FightIcon"), button(p + "StartBtn")], [
            t.node(p + "StartBtn/Text", [at((0, -86), (300, 48))] + text("", 34, colour=AMBER, key="UI_Airship_Start")),
        ], listed=True),
        t.node(p + "MainBG", [full(), image("Shade")], active=False, listed=True),
        t.node(p + "Close", [at((-44, -44), (64, 64), (1, 1)), image("CloseButton", target=True, atlas="UIAtlas"), button(p + "Close")],
               [t.guide(p + "Close", (-70, -20))], listed=True),
        t.node(rp, [full(), image("Shade", target=True)], [
            t.node(rp + "/RepairBG", [full(), image("Shade")], active=False, listed=True),
            t.node(rp + "/Box", [at((0, 0), (900, 520)), image("Plate", sliced=True)], [
                t.node(rp + "/Box/NameText", [at((0, 190), (800, 60))] + text("", 40, colour=AMBER), listed=True),
                t.node(rp + "/Box/Need", [at((0, 130), (800, 44))] + text("", 30, colour=MINT, key="UI_Airship_Need")),
            ]),
            t.node(rp + "/Slots", [at((0, -10), (700, 150)),
                                   {"type": "HorizontalLayoutGroup", "fields": {"spacing": 20, "childAlignment": "MiddleCenter"}}],
                   [slot(i) for i in range(SLOTS)]),
        ] + [
            t.text_button(rp + "/RepairBtn", "UI_Airship_Repair", (-150, -185), (260, 90), children=[t.guide(rp + "/RepairBtn")]),
            t.text_button(rp + "/CloseBtn", "UI_Common_Close", (150, -185), (260, 90), "ButtonSecondary", dark=False,
                          children=[t.guide(rp + "/CloseBtn")]),
        ], active=False, listed=True),
        t.node(p + "goodsTips", [at((0, 0), (320, 64)), image("Plate", sliced=True)], [
            t.node(p + "goodsTips/TipsName", [rect((0, 0), (1, 1), (0, 0), (-20, -8))] + text("", 28)),
        ], active=False, listed=True),
        t.node(p + "Tips", [full(), image("Shade", target=True), button(p + "Tips")], [
            t.node(p + "Tips/Box", [at((0, 0), (640, 220)), image("Plate", sliced=True)], [
                t.node(p + "Tips/Box/Text", [rect((0, 0), (1, 1), (0, 0), (-40, -20))] + text("", 36, colour=AMBER, key="UI_Airship_Short")),
            ]),
        ], active=False, listed=True),
    ]
    fields = {"m_UIType": "PopUp",
              "goodsList": [{"ref": rp + f"/Slots/Goods{i}"} for i in range(SLOTS)],
              "repairList": [{"ref": p + "Ship/" + key} for key, _, _ in PARTS]}
    write("FeiChuanWindow", fields, [at((0, 0), (1500, 900)), image("Window", atlas="UIAtlas", sliced=True, target=True)], children, t, mask=0.55)


write_art()
place_window()
tips_window()
upgrade_window()
upgrade_item()
airship_window()
