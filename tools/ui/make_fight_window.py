# Writes the arena's fight screen (assets/Resources/UI/FightWindow.json) and its flat art (into
# assets/Resources/Art/MainUI), run from the repository root. Sizes are in 1920 x 1080 reference units; the panel is
# centred, so the canvas scaler keeps it whole on any window size.
import json
import os

ART = "assets/Resources/Art/MainUI"
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


ICONS = {
    "ArenaPanel": svg(1100, 720, f'<rect x="6" y="6" width="1088" height="708" rx="40" fill="#2c1d14" fill-opacity="0.96" {W}/>'
                                 '<rect x="30" y="96" width="1040" height="4" fill="#f5b041" fill-opacity="0.5"/>'),
    "ArenaInset": svg(460, 440, f'<rect x="4" y="4" width="452" height="432" rx="26" fill="#c39b6b" {W}/>'
                                '<ellipse cx="230" cy="360" rx="180" ry="44" fill="#8e6e4e"/>'
                                '<ellipse cx="230" cy="360" rx="120" ry="26" fill="#a9835a"/>'),
    "ArenaEmblem": svg(320, 320, f'<circle cx="160" cy="160" r="150" fill="#922b21" {W}/>'
                                 f'<path d="M90 230 L210 90 L232 84 L226 106 L106 246 Z" fill="#f2f3f4" {W}/>'
                                 f'<path d="M230 230 L110 90 L88 84 L94 106 L214 246 Z" fill="#f2f3f4" {W}/>'
                                 f'<circle cx="160" cy="160" r="26" fill="#f5b041" {W}/>'),
    "ArenaPlate": svg(1040, 600, f'<rect x="4" y="4" width="1032" height="592" rx="30" fill="#1b120c" fill-opacity="0.97" {W}/>'),
    "StatPlate": svg(480, 70, '<rect x="2" y="2" width="476" height="66" rx="16" fill="#ffffff" fill-opacity="0.08"/>'),
    "EnergyFrame": svg(420, 56, f'<rect x="4" y="4" width="412" height="48" rx="24" fill="#0e1a22" {W}/>'),
    "EnergyFill": svg(396, 32, '<rect x="0" y="0" width="396" height="32" rx="16" fill="#f4d03f"/>'),
    "ArenaButton": svg(300, 100, f'<rect x="4" y="4" width="292" height="92" rx="28" fill="#27ae60" {W}/>'
                                 '<rect x="16" y="12" width="268" height="26" rx="13" fill="#ffffff" fill-opacity="0.25"/>'),
    "ArenaButtonAlt": svg(300, 100, f'<rect x="4" y="4" width="292" height="92" rx="28" fill="#d68910" {W}/>'
                                    '<rect x="16" y="12" width="268" height="26" rx="13" fill="#ffffff" fill-opacity="0.25"/>'),
    "RewardFrame": svg(200, 200, f'<rect x="4" y="4" width="192" height="192" rx="30" fill="#f4ecd8" {W}/>'
                                 '<circle cx="100" cy="100" r="70" fill="#f5b041" fill-opacity="0.35"/>'),
}


def v2(x, y): return {"x": x, "y": y}


def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}


WHITE = col(1, 1, 1)
AMBER = col(0.96, 0.76, 0.35)


def at(anchor, pos, size, pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*anchor), "m_AnchorMax": v2(*anchor), "m_Pivot": v2(*pivot),
                                                "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def full():
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(0, 0), "m_AnchorMax": v2(1, 1), "m_Pivot": v2(0.5, 0.5),
                                                "m_AnchoredPosition": v2(0, 0), "m_SizeDelta": v2(0, 0)}}


def image(sprite=None, colour=WHITE, target=False, atlas="MainUI", extra=None):
    fields = {"color": colour, "raycastTarget": target}
    if sprite:
        fields["sprite"] = {"asset": f"Art/{atlas}/{sprite}"}
    if extra:
        fields.update(extra)
    return {"type": "Image", "fields": fields}


def text(t, size, align="MiddleCenter", colour=WHITE, key=None):
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False, "color": colour}},
             {"type": "Outline", "fields": {"effectColor": col(0.05, 0.05, 0.08, 0.9), "effectDistance": v2(2, -2)}}]
    if key:
        comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


LISTED = []


def node(name, comps, children=None, active=True, path=None):
    n = {"name": name, "components": comps}
    if not active:
        n["active"] = False
    if children:
        n["children"] = children
    if path:
        LISTED.append(path)
    return n


def button(path, name, sprite, key, anchor, pos, size=(300, 100), atlas="MainUI", extra=(), label_below=False):
    full_path = f"{path}/{name}"
    label = at((0.5, 0), (0, -30), (420, 50)) if label_below else full()
    kids = list(extra) + [node("Label", [label] + text("", 34, key=key))]
    return node(name, [at(anchor, pos, size), image(sprite, target=True, atlas=atlas),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": full_path, "component": "Image"}}}], kids, path=full_path)


def stat(path, caption_key, name, y):
    return node(f"{name}Row", [at((0, 1), (0, y), (480, 70), (0, 1)), image("StatPlate")], [
        node("Caption", [at((0, 0.5), (20, 0), (200, 60), (0, 0.5))] + text("", 30, "MiddleLeft", AMBER, caption_key)),
        node(name, [at((1, 0.5), (-20, 0), (240, 60), (1, 0.5))] + text("", 32, "MiddleRight"), path=f"{path}/{name}Row/{name}")])


def enter_panel():
    p = "Panel/Enter"
    return node("Enter", [full()], [
        node("Emblem", [at((0.5, 0.5), (0, 60), (320, 320)), image("ArenaEmblem")]),
        node("Hint", [at((0.5, 0.5), (0, -130), (900, 60))] + text("", 30, key="UI_Fight_Hint")),
        button(p, "EnterBtn", "rpgpush", "UI_Fight_Enter", (0.5, 0), (0, 130), (256, 96), atlas="FightIcon", label_below=True),
    ], path=p)


def fight_panel():
    p = "Panel/Fight"
    stats = node("Stats", [at((1, 1), (-40, -120), (480, 440), (1, 1))], [
        node("NameLab", [at((0, 1), (0, 0), (480, 60), (0, 1))] + text("", 38, "MiddleLeft", AMBER), path=f"{p}/Stats/NameLab"),
        stat(f"{p}/Stats", "UI_Fight_HP", "HPLab", -70),
        stat(f"{p}/Stats", "UI_Fight_DEF", "SkillLab", -150),
        stat(f"{p}/Stats", "UI_Fight_ATK", "AttackLab", -230),
        node("DesLab", [at((0, 1), (0, -310), (480, 130), (0, 1))] + text("", 26, "UpperLeft"), path=f"{p}/Stats/DesLab"),
    ])
    fight_icon = node("FightImage", [at((0, 0.5), (44, 0), (64, 64)), image("ArenaEmblem")], path=f"{p}/FightBtn/FightImage")
    return node("Fight", [full()], [
        node("Stage", [at((0, 1), (40, -120), (460, 440), (0, 1)), image("ArenaInset")], [
            node("CreatePos", [at((0.5, 0), (0, 60), (10, 10))], path=f"{p}/Stage/CreatePos")]),
        stats,
        button(p, "RefreshBtn", "ArenaButtonAlt", "UI_Fight_Refresh", (0.5, 0), (-190, 80)),
        node("FightBtn", [at((0.5, 0), (190, 80), (300, 100)), image("ArenaButton", target=True),
                          {"type": "Button", "fields": {"targetGraphic": {"ref": f"{p}/FightBtn", "component": "Image"}}}],
             [fight_icon, node("FightLab", [at((0.5, 0.5), (30, 0), (200, 90))] + text("", 34, key="UI_Fight_Fight"), path=f"{p}/FightBtn/FightLab")],
             path=f"{p}/FightBtn"),
    ], active=False, path=p)


def settlement_panel():
    p = "Panel/Settlement"
    return node("Settlement", [at((0.5, 0.5), (0, -50), (1040, 600)), image("ArenaPlate", target=True)], [
        node("Title", [at((0.5, 1), (0, -50), (800, 60))] + text("", 40, colour=AMBER, key="UI_Fight_Settlement")),
        node("Stage", [at((0, 1), (40, -100), (420, 380), (0, 1)), image("ArenaInset")], [
            node("SettleCreatePos", [at((0.5, 0), (0, 50), (10, 10))], path=f"{p}/Stage/SettleCreatePos")]),
        node("Reward", [at((1, 1), (-90, -110), (420, 330), (1, 1))], [
            node("Caption", [at((0.5, 1), (0, -30), (420, 50))] + text("", 32, colour=AMBER, key="UI_Fight_Reward")),
            node("Frame", [at((0.5, 0.5), (0, -20), (200, 200)), image("RewardFrame")], [
                node("getImage", [at((0.5, 0.5), (0, 0), (140, 140)), image()], path=f"{p}/Reward/Frame/getImage")])]),
        button(p, "EndBtn", "ArenaButtonAlt", "UI_Fight_End", (0.5, 0), (-190, 70)),
        button(p, "ContinueBtn", "ArenaButton", "UI_Fight_Continue", (0.5, 0), (190, 70)),
    ], active=False, path=p)


def window():
    LISTED.clear()
    energy = node("Energy", [at((0.5, 1), (230, -60), (420, 56)), image("EnergyFrame")], [
        node("Caption", [at((0, 0.5), (-90, 0), (160, 50))] + text("", 30, colour=AMBER, key="UI_Fight_Energy")),
        node("EnergySilder", [at((0, 0.5), (12, 0), (396, 32), (0, 0.5)),
                              image("EnergyFill", extra={"type": "Filled", "fillMethod": "Horizontal", "fillOrigin": 0, "m_FillAmount": 0})],
             path="Panel/Energy/EnergySilder")])
    kids = [
        node("Title", [at((0, 1), (60, -50), (300, 60), (0, 0.5))] + text("", 40, "MiddleLeft", AMBER, "UI_Fight_Title")),
        energy,
        enter_panel(),
        fight_panel(),
        settlement_panel(),
        node("CloseBtn", [at((1, 1), (-50, -50), (80, 80)), image("CloseRound", target=True),
                          {"type": "Button", "fields": {"targetGraphic": {"ref": "Panel/CloseBtn", "component": "Image"}}}], path="Panel/CloseBtn"),
    ]
    panel = node("Panel", [at((0.5, 0.5), (0, 0), (1100, 720)), image("ArenaPanel", target=True)], kids)
    mask = node("Mask", [full(), image(colour=col(0, 0, 0, 0.55), target=True)], active=False)
    fields = {"m_UIType": "PopUp", "m_uiRoot": {"ref": "Panel"}, "m_bgMask": {"ref": "Mask"},
              "m_objectList": [{"ref": "Panel"}] + [{"ref": p} for p in LISTED]}
    doc = {"template": {"name": "FightWindow", "components": [full(), {"type": "FightWindow", "fields": fields}],
                        "children": [mask, panel]}}
    with open("assets/Resources/UI/FightWindow.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


def write_art():
    os.makedirs(ART, exist_ok=True)
    for name, body in ICONS.items():
        with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(body)


write_art()
window()
