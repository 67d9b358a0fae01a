# Writes the front screens' templates into assets/Resources/UI (loading, autosave, settings, language list, pause
# menu, death screen and records, the ending) and their flat art into assets/Resources/Art/FrontUI, in the main
# screen's style. Run from the repository root: python3 tools/ui/make_front_windows.py
# Sizes are in 1920 x 1080 reference units; every group is anchored to the edge or centre it sits at, so the canvas
# scaler keeps it there on any window size. Labels are language keys (texts_front.py in tools/authoring).
import json
import os

ART = "assets/Resources/Art/FrontUI"
# Full-screen pictures have an atlas of their own: on the page of the screens' small art, each would take a
# page-wide band that the small art does not fill.
BACKDROP_ART = "assets/Resources/Art/FrontBackdrop"
BACKDROPS = {"LoadingArt", "DeathBackdrop", "LaunchBackdrop", "LaunchSky", "EndBackdrop"}
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def plate(w, h, fill, opacity=1.0, r=28):
    return svg(w, h, f'<rect x="4" y="4" width="{w - 8}" height="{h - 8}" rx="{r}" fill="{fill}" fill-opacity="{opacity}" {W}/>')


def button(fill, shine):
    return svg(360, 110, f'<rect x="4" y="4" width="352" height="102" rx="51" fill="{fill}" {W}/>'
                         f'<path d="M40 30 Q180 14 320 30" fill="none" stroke="{shine}" stroke-opacity="0.6" stroke-width="8" stroke-linecap="round"/>')


def ship(flame):
    """The repaired airship standing on its tail; flame is the length of the exhaust below it."""
    fire = ""
    if flame:
        fire = (f'<path d="M100 300 Q80 {300 + flame * 0.6} 120 {300 + flame} Q160 {300 + flame * 0.6} 140 300 Z" fill="#f39c12" {W}/>'
                f'<path d="M110 300 Q104 {300 + flame * 0.4} 120 {300 + flame * 0.7} Q136 {300 + flame * 0.4} 130 300 Z" fill="#fdebd0"/>')
    return (fire + f'<path d="M120 20 Q170 80 170 200 L170 300 L70 300 L70 200 Q70 80 120 20 Z" fill="#d5dbdb" {W}/>'
            f'<path d="M70 230 L30 300 L70 290 Z M170 230 L210 300 L170 290 Z" fill="#c0392b" {W}/>'
            f'<circle cx="120" cy="140" r="26" fill="#5dade2" {W}/>'
            f'<path d="M84 250 L156 250" fill="none" {W}/>')


STARS = ''.join(f'<circle cx="{(i * 137) % 1920}" cy="{(i * 71) % 620}" r="{2 + i % 3}" fill="#fdfefe" fill-opacity="0.8"/>'
                for i in range(60))

ARTS = {
    "FrontLogo": svg(900, 220, f'<path d="M30 40 L870 40 L840 110 L870 180 L30 180 L60 110 Z" fill="#1b4f72" {W}/>'
                              f'<circle cx="150" cy="110" r="46" fill="#f5b041" {W}/><path d="M104 110 Q150 70 196 110" fill="none" {W}/>'
                              f'<path d="M700 150 Q740 60 790 40" fill="none" stroke="#fdfefe" stroke-width="8" stroke-linecap="round"/>'),
    "FrontButton": button("#f5b041", "#fdfefe"),
    "FrontButtonQuiet": button("#5d6d7e", "#d6eaf8"),
    "DialogPlate": plate(960, 680, "#0e1a22"),
    "RecordPlate": plate(960, 88, "#1b2631", 0.95, 20),
    "RecordHeader": plate(960, 64, "#1b4f72", 0.95, 18),
    "LanguagePlate": plate(640, 100, "#1b2631", 0.95, 24),
    "SwitchOff": svg(160, 76, f'<rect x="4" y="4" width="152" height="68" rx="34" fill="#515a5a" {W}/>'
                              f'<circle cx="40" cy="38" r="24" fill="#d5dbdb" {W}/>'),
    "SwitchOn": svg(160, 76, f'<rect x="4" y="4" width="152" height="68" rx="34" fill="#27ae60" {W}/>'
                             f'<circle cx="120" cy="38" r="24" fill="#fdfefe" {W}/>'),
    "LoadBarFrame": svg(1120, 64, f'<rect x="4" y="4" width="1112" height="56" rx="28" fill="#1b2631" fill-opacity="0.9" {W}/>'),
    "LoadBarFill": svg(1080, 32, '<rect x="0" y="0" width="1080" height="32" rx="16" fill="#f5b041"/>'
                                 '<rect x="8" y="4" width="1064" height="8" rx="4" fill="#fdebd0" fill-opacity="0.7"/>'),
    "LoadingArt": svg(1920, 1080, '<rect x="0" y="0" width="1920" height="1080" fill="#1b2631"/>' + STARS +
                      '<circle cx="1500" cy="260" r="120" fill="#e59866"/><circle cx="1460" cy="230" r="30" fill="#ca6f1e"/>'
                      f'<path d="M0 760 Q480 640 960 720 T1920 700 L1920 1080 L0 1080 Z" fill="#6e2c00" {W}/>'
                      f'<path d="M0 860 Q600 780 1200 860 T1920 840 L1920 1080 L0 1080 Z" fill="#935116" {W}/>'
                      f'<g transform="translate(860 430) rotate(-12)">{ship(0)}</g>'
                      ),
    "DeathBackdrop": svg(1920, 1080, '<rect x="0" y="0" width="1920" height="1080" fill="#17202a"/>'
                         f'<path d="M0 820 Q500 740 960 800 T1920 780 L1920 1080 L0 1080 Z" fill="#4a235a" {W}/>'
                         f'<path d="M1560 600 L1560 790 M1500 660 L1620 660" fill="none" stroke="#85929e" stroke-width="18" stroke-linecap="round"/>'
                         '<circle cx="960" cy="410" r="190" fill="#922b21" fill-opacity="0.35"/>'),
    "DeathCauseUnknown": svg(160, 160, f'<circle cx="80" cy="72" r="52" fill="#d5dbdb" {W}/><rect x="52" y="110" width="56" height="34" rx="8" fill="#d5dbdb" {W}/>'
                                       f'<circle cx="60" cy="70" r="12" fill="{INK}"/><circle cx="100" cy="70" r="12" fill="{INK}"/>'),
    "DeathCauseFrame": svg(240, 240, f'<circle cx="120" cy="120" r="112" fill="#0e1a22" {W}/>'),
    "LaunchBackdrop": svg(1920, 1080, '<rect x="0" y="0" width="1920" height="1080" fill="#d35400"/>'
                          '<rect x="0" y="0" width="1920" height="540" fill="#a04000"/>'
                          f'<path d="M0 800 Q480 720 960 780 T1920 760 L1920 1080 L0 1080 Z" fill="#6e2c00" {W}/>'
                          f'<rect x="300" y="690" width="140" height="110" fill="#f6ddcc" {W}/><path d="M280 700 L370 640 L460 700" fill="#b9770e" {W}/>'
                          f'<rect x="1480" y="700" width="160" height="100" fill="#f6ddcc" {W}/><path d="M1460 710 L1560 650 L1660 710" fill="#b9770e" {W}/>'),
    "LaunchSky": svg(1920, 1080, '<rect x="0" y="0" width="1920" height="1080" fill="#154360"/>'
                     '<rect x="0" y="640" width="1920" height="440" fill="#1f618d"/>' + STARS),
    "LaunchPad": svg(520, 200, f'<path d="M20 180 L80 60 L440 60 L500 180 Z" fill="#7f8c8d" {W}/>'
                               f'<path d="M120 60 L120 20 L400 20 L400 60" fill="none" {W}/>'
                               f'<path d="M160 120 L360 120" fill="none" stroke="#f4d03f" stroke-width="10" stroke-linecap="round"/>'),
    "IgnitionGlow": svg(600, 400, '<ellipse cx="300" cy="200" rx="290" ry="190" fill="#f5b041" fill-opacity="0.35"/>'
                                  '<ellipse cx="300" cy="220" rx="180" ry="110" fill="#f39c12" fill-opacity="0.5"/>'),
    "Flames": svg(300, 260, f'<path d="M40 20 Q20 140 150 250 Q280 140 260 20 Q200 80 150 30 Q100 80 40 20 Z" fill="#e67e22" {W}/>'
                            '<path d="M100 40 Q90 140 150 200 Q210 140 200 40 Q170 80 150 50 Q130 80 100 40 Z" fill="#f7dc6f"/>'),
    "FlamesHigh": svg(300, 260, f'<path d="M30 10 Q0 150 150 256 Q300 150 270 10 Q210 90 150 20 Q90 90 30 10 Z" fill="#d35400" {W}/>'
                                '<path d="M90 30 Q80 150 150 220 Q220 150 210 30 Q170 90 150 40 Q130 90 90 30 Z" fill="#fdebd0"/>'),
    "GoHomePlate": svg(960, 200, f'<path d="M30 30 L930 30 L900 100 L930 170 L30 170 L60 100 Z" fill="#0e6251" {W}/>'),
    "EndBackdrop": svg(1920, 1080, '<rect x="0" y="0" width="1920" height="1080" fill="#0b0f14"/>' + STARS +
                       f'<circle cx="1560" cy="820" r="300" fill="#ca6f1e" {W}/><path d="M1300 780 Q1560 700 1840 800" fill="none" {W}/>'
                       f'<g transform="translate(300 120) rotate(35) scale(0.5)">{ship(60)}</g>'),
}
# The flight: eight frames of the airship lifting off its pad, its exhaust growing.
for f in range(8):
    rise = f * 40
    ARTS[f"Flight{f}"] = svg(240, 720, f'<g transform="translate(0 {380 - rise})">{ship(20 + f * 30)}</g>')


def write_art():
    os.makedirs(ART, exist_ok=True)
    os.makedirs(BACKDROP_ART, exist_ok=True)
    for name, body in ARTS.items():
        with open(f"{BACKDROP_ART if name in BACKDROPS else ART}/{name}.svg", "w", encoding="utf-8") as out:
            out.write(body)
    borders = {"DialogPlate": [40, 40, 40, 40], "RecordPlate": [24, 24, 24, 24], "RecordHeader": [24, 24, 24, 24],
               "LanguagePlate": [30, 30, 30, 30], "FrontButton": [54, 20, 54, 20], "FrontButtonQuiet": [54, 20, 54, 20],
               "LoadBarFrame": [30, 20, 30, 20]}
    with open(f"{ART}/atlas.json", "w", encoding="utf-8") as out:
        json.dump({"pixelsPerUnit": 100, "sprites": {k: {"border": v} for k, v in borders.items()}}, out, indent=1)
        out.write("\n")
    with open(f"{BACKDROP_ART}/atlas.json", "w", encoding="utf-8") as out:
        json.dump({"pixelsPerUnit": 100, "stacked": True}, out, indent=1)
        out.write("\n")


def v2(x, y): return {"x": x, "y": y}


def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}


LIGHT = col(0.9, 1, 0.976)
AMBER = col(0.965, 0.761, 0.353)
MINT = col(0.624, 0.878, 0.847)
DARK = col(0.169, 0.086, 0.02)
CLEAR = col(1, 1, 1, 0)


def rect(amin=(0.5, 0.5), amax=None, pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*(amax or amin)),
                                                "m_Pivot": v2(*pivot), "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def full(): return rect((0, 0), (1, 1), (0, 0), (0, 0))


def art(sprite, sliced=False, raycast=True, extra=None, colour=None):
    f = {"sprite": {"asset": ("Art/FrontBackdrop/" if sprite in BACKDROPS else "Art/FrontUI/") + sprite}, "raycastTarget": raycast}
    if sliced: f["type"] = "Sliced"
    if colour: f["color"] = colour
    if extra: f.update(extra)
    return {"type": "Image", "fields": f}


def text(t, size=32, align="MiddleCenter", color=LIGHT):
    return {"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False, "color": color,
                                       "wrap": True}}


def lang(key): return {"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}}


def outline(): return {"type": "Outline", "fields": {"effectColor": col(0, 0, 0, 0.6), "effectDistance": v2(2, -2)}}


def node(name, comps, children=None, listed=False, active=True):
    n = {"name": name, "components": comps}
    if children: n["children"] = children
    if not active: n["active"] = False
    if listed: n["listed"] = True
    return n


def label(name, key, zh, rect_comp, size=34, align="MiddleCenter", color=LIGHT):
    return node(name, [rect_comp, text(zh, size, align, color), lang(key)])


def button(path, name, key, zh, rect_comp, quiet=False, size=36):
    return node(name, [rect_comp, art("FrontButtonQuiet" if quiet else "FrontButton", sliced=True),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": path + name, "component": "Image"}}}],
                [label("Label", key, zh, rect((0, 0), (1, 1), (0, 4), (-40, -16)), size, color=LIGHT if quiet else DARK)],
                listed=True)


def switch(path, window, name, handler, pos):
    """A switch bound to its handler; its knob image shows while it is on."""
    return node(name, [rect(pos=pos, size=(160, 76)), art("SwitchOff"),
                       {"type": "Toggle", "fields": {"graphic": {"ref": path + name + "/On", "component": "Image"},
                                                     "targetGraphic": {"ref": path + name, "component": "Image"},
                                                     "onValueChanged": [{"target": {"ref": "", "component": window}, "method": handler}]}}],
                [node("On", [full(), art("SwitchOn", raycast=False)])], listed=True)


def listed_paths(children, prefix):
    for c in children:
        path = prefix + c["name"]
        if c.pop("listed", False): yield path
        yield from listed_paths(c.get("children", []), path + "/")


def write(name, doc):
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8") as out:
        json.dump({"template": doc}, out, ensure_ascii=False, indent=1)
        out.write("\n")


def window(name, ui_type, panel, children, fields=None, mask=None, root=()):
    """A window whose listed widgets are looked up by name; a dialog's dimming starts hidden and shows when its pop ends."""
    f = {"m_UIType": ui_type}
    kids = []
    if mask is not None:
        kids.append(node("Mask", [full(), {"type": "Image", "fields": {"color": col(0, 0, 0, mask)}}], active=False))
        f["m_bgMask"] = {"ref": "Mask"}
    kids.append(node("Panel", panel, children))
    f["m_uiRoot"] = {"ref": "Panel"}
    f["m_objectList"] = [{"ref": p} for p in ["Panel"] + list(listed_paths(children, "Panel/"))]
    if fields: f.update(fields)
    write(name, {"name": name, "components": [full(), *root, {"type": name, "fields": f}], "children": kids})


def dialog(name, title_key, title_zh, size, children, close=True):
    kids = [label("Title", title_key, title_zh, rect((0.5, 1), pos=(0, -56), size=(size[0] - 260, 64)), 40, color=AMBER)]
    if close:
        kids.append(button("Panel/", "Close", "UI_Common_Close", "关闭", rect((1, 1), pos=(-110, -56), size=(170, 76)), quiet=True, size=28))
    window(name, "PopUp", [rect(size=size), art("DialogPlate", sliced=True)], kids + children, mask=0.55)


def cell(name, size, comps, children):
    write(name, {"name": name, "components": [rect(size=size), *comps], "children": children})


def scroll_list(height, y=-40):
    """A clipped vertical list whose rows the window adds under "Content"."""
    return node("List", [rect((0.5, 0.5), pos=(0, y), size=(980, height)), {"type": "Image", "fields": {"color": col(0, 0, 0, 0.2)}},
                         {"type": "Mask", "fields": {"showMaskGraphic": True}},
                         {"type": "ScrollRect", "fields": {"content": {"ref": "Panel/List/Content", "component": "RectTransform"},
                                                           "horizontal": False, "vertical": True, "movementType": "Clamped"}}], [
        node("Content", [rect((0.5, 1), (0.5, 1), (0, 0), (980, 0), (0.5, 1)),
                         {"type": "VerticalLayoutGroup", "fields": {"spacing": 12, "childAlignment": "UpperCenter",
                                                                    "childControlWidth": False, "childControlHeight": False,
                                                                    "childForceExpandWidth": False, "childForceExpandHeight": False}},
                         {"type": "ContentSizeFitter", "fields": {"verticalFit": "PreferredSize"}}], listed=True),
    ])


def bar():
    return node("Track", [rect((0.5, 0), pos=(0, 150), size=(1120, 64)), art("LoadBarFrame", sliced=True, raycast=False)], [
        node("ProgressBar", [rect((0, 0), (1, 1), (0, 0), (-40, -32)),
                             art("LoadBarFill", raycast=False, extra={"type": "Filled", "fillMethod": "Horizontal", "fillOrigin": 0,
                                                                      "m_FillAmount": 0})], listed=True)])


def build():
    # The loading screen covers the scene: the landing shore, the title plate, the bar and its percentage at the bottom.
    window("LoadingWindow", "TopBar", [full()], [
        node("Backdrop", [full(), art("LoadingArt")]),
        node("Logo", [rect((0.5, 1), pos=(0, -170), size=(900, 220)), art("FrontLogo", raycast=False)], [
            node("Title", [rect((0, 0), (1, 1), (40, 0), (-280, -60)), text("Strandfall", 80), outline()])]),
        label("LoadingText", "UI_Loading_Title", "加载中", rect((0.5, 0), pos=(-300, 240), size=(520, 64)), 40, "MiddleLeft"),
        node("Percent", [rect((0.5, 0), pos=(400, 240), size=(300, 64)), text("0%", 44, "MiddleRight", AMBER), outline()], listed=True),
        bar(),
    ])
    # The autosave: a plate at the top with its fixed text over a thin bar; the game stays in view.
    window("SaveWindow", "TopBar", [rect((0.5, 1), pos=(0, -110), size=(680, 170)), art("DialogPlate", sliced=True)], [
        node("Percent", [rect(pos=(0, 28), size=(600, 60)), text("正在保存...", 38)], listed=True),
        node("Track", [rect(pos=(0, -40), size=(580, 44)), art("LoadBarFrame", sliced=True, raycast=False)], [
            node("ProgressBar", [rect((0, 0), (1, 1), (0, 0), (-28, -20)),
                                 art("LoadBarFill", raycast=False, extra={"type": "Filled", "fillMethod": "Horizontal",
                                                                          "fillOrigin": 0, "m_FillAmount": 0})], listed=True)]),
    ])

    rows = [("Sound", "UI_Setting_Sound", "音效", "OnSoundClick"), ("Music", "UI_Setting_Music", "音乐", "OnMusicClick"),
            ("Joystick", "UI_Setting_Joystick", "摇杆操作", "OnJoystickClick")]
    settings = []
    for i, (name, key, zh, handler) in enumerate(rows):
        y = 130 - 120 * i
        settings.append(label(name + "Label", key, zh, rect(pos=(-140, y), size=(420, 70)), 38, "MiddleLeft"))
        settings.append(switch("Panel/", "SettingWindow", name, handler, (220, y)))
    settings.append(button("Panel/", "Language", "UI_Setting_Language", "语言", rect((0.5, 0), pos=(0, 110), size=(440, 104)), size=38))
    dialog("SettingWindow", "UI_Setting_Title", "设置", (960, 720), settings)

    dialog("LanguageWindow", "UI_Language_Title", "选择语言", (1040, 720), [scroll_list(500)])
    # A row: its mark (the checked or unchecked box) at the left of the plate, the language's name beside it.
    cell("LanguageInfo", (640, 100), [art("LanguagePlate", sliced=True),
                                      {"type": "Button", "fields": {"onClick": [{"target": {"ref": "", "component": "LanguageInfo"}, "method": "OnClick"}]}},
                                      {"type": "LanguageInfo", "fields": {"BGImg": {"ref": "Mark", "component": "Image"},
                                                                          "Name": {"ref": "Name", "component": "Text"}}}],
         [node("Mark", [rect((0, 0.5), pos=(70, 0), size=(68, 68)), {"type": "Image", "fields": {"raycastTarget": False}}]),
          node("Name", [rect((0, 0), (1, 1), (50, 0), (-200, -10)), text("", 38)])])

    dialog("QuitWindow", "UI_Quit_Title", "暂停", (960, 720), [
        label("SoundLabel", "UI_Setting_Sound", "音效", rect(pos=(-140, 150), size=(420, 70)), 38, "MiddleLeft"),
        switch("Panel/", "QuitWindow", "Sound", "OnSoundClick", (220, 150)),
        label("MusicLabel", "UI_Setting_Music", "音乐", rect(pos=(-140, 40), size=(420, 70)), 38, "MiddleLeft"),
        switch("Panel/", "QuitWindow", "Music", "OnMusicClick", (220, 40)),
        button("Panel/", "Continue", "UI_Quit_Continue", "继续游戏", rect(pos=(0, -110), size=(600, 104)), size=38),
        button("Panel/", "SaveQuit", "UI_Quit_SaveQuit", "保存并退出", rect(pos=(0, -240), size=(600, 104)), quiet=True, size=38),
    ], close=False)

    # The death screen fades in over everything by its canvas group: the cause's picture and line, the days, the way out.
    window("DeathWindow", "PopUp", [full()], [
        node("Backdrop", [full(), art("DeathBackdrop")]),
        label("Title", "UI_Death_Title", "你死了", rect(pos=(0, 330), size=(900, 110)), 72, color=AMBER),
        node("CauseFrame", [rect(pos=(0, 130), size=(240, 240)), art("DeathCauseFrame", raycast=False)], [
            node("DeathCauseImage", [rect(size=(180, 180)), art("DeathCauseUnknown", raycast=False, extra={"preserveAspect": True})],
                 listed=True)]),
        node("DeathCauseText", [rect(pos=(0, -50), size=(1000, 70)), text("你死了。", 40), outline()], listed=True),
        label("DaysLabel", "UI_DeathRecord_Day", "存活天数", rect(pos=(-110, -150), size=(400, 70)), 38, "MiddleRight", MINT),
        node("SurvivalDayText", [rect(pos=(210, -150), size=(200, 70)), text("0", 52, "MiddleLeft", AMBER), outline()], listed=True),
        button("Panel/", "DeathBtn", "UI_Death_Button", "重新开始", rect(pos=(0, -320), size=(560, 116)), size=40),
    ], fields={"Group": {"ref": "", "component": "CanvasGroup"}}, root=[{"type": "CanvasGroup", "fields": {"alpha": 0}}])

    dialog("DeathRecordWindow", "UI_DeathRecord_Title", "死亡记录", (1120, 860), [
        node("Header", [rect(pos=(0, 250), size=(960, 64)), art("RecordHeader", sliced=True, raycast=False)], [
            label("Day", "UI_DeathRecord_Day", "存活天数", rect((0, 0.5), pos=(170, 0), size=(300, 56)), 30),
            label("Cause", "UI_DeathRecord_Cause", "死因", rect(pos=(0, 0), size=(300, 56)), 30),
            label("Mode", "UI_DeathRecord_Mode", "模式", rect((1, 0.5), pos=(-170, 0), size=(300, 56)), 30),
        ]),
        scroll_list(540, -70),
    ])
    cell("DeathRecordInfo", (960, 88), [art("RecordPlate", sliced=True, raycast=False),
                                         {"type": "DeathRecordInfo", "fields": {"DayText": {"ref": "Day", "component": "Text"},
                                                                                "DeathText": {"ref": "Death", "component": "Text"},
                                                                                "ModeText": {"ref": "Mode", "component": "Text"}}}],
         [node("Day", [rect((0, 0.5), pos=(170, 0), size=(300, 70)), text("", 36, color=AMBER)]),
          node("Death", [rect(pos=(0, 0), size=(300, 70)), text("", 36)]),
          node("Mode", [rect((1, 0.5), pos=(-170, 0), size=(300, 70)), text("", 36, color=MINT)])])

    build_game_over()


def fading(name, sprite, rect_comp, active=True):
    return node(name, [rect_comp, art(sprite, raycast=False, colour=CLEAR)], active=active)


def build_game_over():
    """The ending: the camp at dusk, the plate that says the survivor goes home, then the pad, the ship with its glow
    and flames and the flight frames over the sky, the end backdrop and text, and the tap that covers and leaves."""
    ship = "Panel/FeiChuan/"
    # The ship stands at four fifths of its size; the flight away shrinks it from there.
    flight = [{"asset": f"Art/FrontUI/Flight{f}"} for f in range(8)]
    flames = [{"asset": "Art/FrontUI/Flames"}, {"asset": "Art/FrontUI/FlamesHigh"}]
    children = [
        fading("BG", "LaunchBackdrop", full()),
        node("SkyBG", [full(), art("LaunchSky", raycast=False)], active=False, listed=True),
        node("FeiChuan", [rect(pos=(0, -60), size=(900, 900)),
                          {"type": "AudioSource", "fields": {"clip": {"asset": "Audio/sfx_engine"}, "loop": True, "playOnEnable": True}}], [
            fading("Hong", "IgnitionGlow", rect(pos=(0, -250), size=(760, 500))),
            fading("Pa", "LaunchPad", rect(pos=(0, -360), size=(620, 240))),
            node("DaHuo", [rect(pos=(0, -230), size=(300, 260)), art("Flames", raycast=False, colour=CLEAR),
                           {"type": "ImageAnimation", "enabled": False,
                            "fields": {"frames": flames, "framesPerSecond": 8, "loop": True, "playOnEnable": True}}]),
            node("Ship", [rect(pos=(0, 40), size=(240, 720)), art("Flight0", raycast=False),
                          {"type": "ImageAnimation", "enabled": False,
                           "fields": {"frames": flight, "framesPerSecond": 4, "loop": False, "playOnEnable": True,
                                      "onComplete": [{"target": {"ref": ship + "Ship", "component": "GameOverAnimationEvent"},
                                                      "method": "AnimationEventEnd"}]}},
                          {"type": "GameOverAnimationEvent", "fields": {"gameOverWindow": {"ref": "", "component": "GameOverWindow"}}}]),
        ], active=False, listed=True) | {"scale": {"x": 0.8, "y": 0.8, "z": 0.8}},
        node("GoHome", [rect(pos=(0, 120), size=(960, 200)), art("GoHomePlate", raycast=False)], [
            label("Text", "UI_GameOver_Home", "返航", rect((0, 0), (1, 1), (0, 0), (-160, -40)), 64)]),
        node("DianHuo", [rect(size=(10, 10)),
                         {"type": "AudioSource", "enabled": False, "fields": {"clip": {"asset": "Audio/sfx_ignition"}, "playOnEnable": True}}]),
        fading("EndBG", "EndBackdrop", full()),
        node("EndText", [rect(pos=(0, 40), size=(1400, 420))], [
            node("Line", [rect((0, 0), (1, 1), (0, 60), (0, -120)), text("飞船载着你离开了这颗星球。", 56, color=CLEAR), lang("UI_GameOver_End")]),
            node("Tap", [rect((0.5, 0), pos=(0, 20), size=(1000, 60)), text("点击屏幕返回标题", 36, color=CLEAR), lang("UI_GameOver_Close")]),
        ]),
        node("CloseBG", [full(), {"type": "Image", "fields": {"color": col(0, 0, 0, 0)}}, {"type": "Button", "fields": {}}], listed=True),
    ]
    refs = {k: {"ref": "Panel/" + p, "component": "RectTransform"} for k, p in [
        ("BGRect", "BG"), ("GoHomeRect", "GoHome"), ("PaRect", "FeiChuan/Pa"), ("HongRect", "FeiChuan/Hong"),
        ("DaHuoRect", "FeiChuan/DaHuo"), ("EndBGRect", "EndBG"), ("EndTextRect", "EndText"), ("CloseBGRect", "CloseBG")]}
    refs["Animators"] = [{"ref": ship + "DaHuo", "component": "ImageAnimation"}, {"ref": ship + "Ship", "component": "ImageAnimation"}]
    refs["DianHuoAudio"] = {"ref": "Panel/DianHuo", "component": "AudioSource"}
    refs["FeiChuanAudio"] = {"ref": "Panel/FeiChuan", "component": "AudioSource"}
    window("GameOverWindow", "TopBar", [full(), {"type": "Image", "fields": {"color": col(0, 0, 0, 1)}}], children, fields=refs)


write_art()
build()
