# Writes the joystick screen's template (assets/Resources/UI/JoystickWindow.json) and its flat art
# (assets/Resources/Art/JoystickUI), run from the repository root. The stick sits bottom-left, the collect and attack
# buttons bottom-right, the home arrow above the stick; sizes are in 1920 x 1080 reference units.
import json
import os

ART = "assets/Resources/Art/JoystickUI"
INK = "#23202a"
W = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{body}</svg>\n'


def art():
    os.makedirs(ART, exist_ok=True)
    pieces = {
        "StickRing": svg(256, 256, f'<circle cx="128" cy="128" r="118" fill="#1b2631" fill-opacity="0.45" {W}/>'
                                   f'<circle cx="128" cy="128" r="84" fill="none" stroke="#d6eaf8" stroke-opacity="0.35" stroke-width="4"/>'),
        "StickThumb": svg(128, 128, f'<circle cx="64" cy="64" r="54" fill="#f5b041" {W}/><circle cx="52" cy="50" r="14" fill="#fdebd0"/>'),
        "StickArrow": svg(190, 76, f'<path d="M124 10 L182 38 L124 66 L136 38 Z" fill="#f5b041" {W}/>'),
        "HomeArrow": svg(96, 96, f'<circle cx="48" cy="48" r="42" fill="#1b2631" fill-opacity="0.6" {W}/>'
                                 f'<path d="M20 40 L56 40 L56 26 L80 48 L56 70 L56 56 L20 56 Z" fill="#58d68d" {W}/>'),
        "CollectIcon": svg(160, 160, f'<circle cx="80" cy="80" r="72" fill="#27ae60" {W}/>'
                                     f'<path d="M48 104 Q46 60 80 44 Q112 60 110 104 Z" fill="#a9dfbf" {W}/>'
                                     f'<path d="M80 44 L80 104 M62 70 L80 84 M98 70 L80 84" fill="none" {W}/>'),
        "AttackIcon": svg(160, 160, f'<circle cx="80" cy="80" r="72" fill="#c0392b" {W}/>'
                                    f'<path d="M50 112 L104 46 L116 44 L114 56 L60 122 Z" fill="#f2f3f4" {W}/>'
                                    f'<path d="M44 98 L76 124" fill="none" {W}/>'),
    }
    for name, text in pieces.items():
        with open(os.path.join(ART, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)
    with open(os.path.join(ART, "atlas.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump({"pixelsPerUnit": 100}, f)
        f.write("\n")


def v2(x, y): return {"x": x, "y": y}


def rect(amin, amax, pos, size, pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*amax), "m_Pivot": v2(*pivot),
                                                "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def image(sprite=None, colour=(1, 1, 1, 1), target=True):
    fields = {"color": {"r": colour[0], "g": colour[1], "b": colour[2], "a": colour[3]}, "raycastTarget": target}
    if sprite:
        fields["sprite"] = {"asset": f"Art/JoystickUI/{sprite}"}
    return {"type": "Image", "fields": fields}


def main_art(sprite, sliced=False):
    fields = {"sprite": {"asset": f"Art/MainUI/{sprite}"}, "raycastTarget": False}
    if sliced:
        fields["type"] = "Sliced"
    return {"type": "Image", "fields": fields}


def text(t, size, colour=(1, 1, 1, 1)):
    return {"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": "MiddleCenter", "raycastTarget": False,
                                       "color": {"r": colour[0], "g": colour[1], "b": colour[2], "a": colour[3]}}}


def node(name, comps, children=None, active=True):
    n = {"name": name, "components": comps}
    if not active:
        n["active"] = False
    if children:
        n["children"] = children
    return n


def centre(size): return rect((0.5, 0.5), (0.5, 0.5), (0, 0), size)


LABEL_KEYS = {"采集": "UI_Joystick_Collect", "攻击": "UI_Joystick_Attack"}


def button(name, icon, label, pos):
    return node(name, [rect((1, 0), (1, 0), pos, (170, 170)), image(icon),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": f"{name}", "component": "Image"}}}],
                [node("Label", [rect((0.5, 0), (0.5, 0), (0, -26), (220, 48)), text(label, 34),
                                {"type": "Outline", "fields": {"effectColor": {"r": 0.1, "g": 0.1, "b": 0.12, "a": 1}}},
                                {"type": "LanguageComponent", "fields": {"languageKey": "default/" + LABEL_KEYS[label]}}])])


def window():
    binding = lambda method: [{"target": {"ref": "", "component": "JoystickWindow"}, "method": method}]
    body = node("Body", [rect((0, 0), (0, 0), (250, 250), (300, 300)), image(colour=(1, 1, 1, 0)),
                         {"type": "VirtualJoystick", "fields": {"background": {"ref": "Body/BG", "component": "RectTransform"},
                                                                "thumb": {"ref": "Body/BG/Thumb", "component": "RectTransform"},
                                                                "onPress": binding("OnDown"), "onRelease": binding("OnUp")}}],
                [node("BG", [centre((260, 260)), image("StickRing", target=False)],
                      [node("Thumb", [centre((120, 120)), image("StickThumb", colour=(1, 1, 1, 0.2), target=False)])]),
                 # Pivoted at its tail on the stick's centre, so it turns about the centre and points past the rim.
                 node("DirImg", [rect((0.5, 0.5), (0.5, 0.5), (0, 0), (190, 76), pivot=(0, 0.5)),
                                 image("StickArrow", colour=(1, 1, 1, 0.85), target=False)], active=False)])
    home = node("HomeDir", [rect((0, 0), (0, 0), (470, 420), (96, 96)), image("HomeArrow", target=False)])
    def marker(name, anchor, pos, size, tip=(0.3, -0.34)):
        # The main screen's pointer: a pulsing ring around the widget and a hand pressing it; the widget draws over its middle.
        hand = round(size * 0.4)
        return node(name, [rect(anchor, anchor, pos, (size, size)), main_art("GuideRing"),
                           {"type": "WidgetAnimator", "fields": {"stateName": "Point", "motion": "Pulse", "period": 0.8, "depth": 0.12}}],
                    [node("Hand", [rect((0.5, 0.5), (0.5, 0.5), (size * tip[0], size * tip[1]), (hand, round(hand * 7 / 6)), pivot=(0.3, 0.95)),
                                   main_art("GuideHand")])], active=False)
    # Right of the stick, above the bottom buttons and clear of the open-task list over it.
    left = node("LeftPanel", [rect((0, 0), (0, 0), (700, 250), (520, 90)), main_art("TipPlate")],
                [node("LeftText", [centre((500, 80)), text("", 30)])], active=False)
    # In the main screen's bubble's place beside the survivor's head: only one of the two shows at a time.
    bubble = node("PaoPao", [rect((0.5, 0.5), (0.5, 0.5), (290, 170), (560, 140)), main_art("BubbleSide", sliced=True)],
                  [node("PaoPaoText", [rect((0, 0), (1, 1), (0, 10), (-40, -40)), text("", 28, (0.14, 0.12, 0.16, 1))])], active=False)
    kids = [body, home, button("CollectBtn", "CollectIcon", "采集", (-360, 170)), button("AttackBtn", "AttackIcon", "攻击", (-150, 300)),
            marker("MoveGuide", (0, 0), (250, 250), 340, tip=(0.36, -0.05)), marker("CollectGuide", (1, 0), (-360, 170), 220),
            marker("AttackGuide", (1, 0), (-150, 300), 220), left, bubble]
    fields = {"m_UIType": "Fixed", "m_uiRoot": {"ref": ""},
              "joystick": {"ref": "Body", "component": "VirtualJoystick"},
              "joystickBG": {"ref": "Body/BG", "component": "Image"},
              "joystickThumb": {"ref": "Body/BG/Thumb", "component": "Image"},
              "HomeDir": {"ref": "HomeDir", "component": "RectTransform"},
              "JoystickObj": {"ref": "Body"}, "MoveGuide": {"ref": "MoveGuide"}, "CollectGuide": {"ref": "CollectGuide"},
              "CollectObj": {"ref": "CollectBtn"}, "AttackGuide": {"ref": "AttackGuide"}, "AttackObj": {"ref": "AttackBtn"},
              "LeftText": {"ref": "LeftPanel/LeftText", "component": "Text"},
              "PaoPaoText": {"ref": "PaoPao/PaoPaoText", "component": "Text"},
              "m_objectList": [{"ref": "Body"}, {"ref": "Body/DirImg"}, {"ref": "HomeDir"}, {"ref": "CollectBtn"}, {"ref": "AttackBtn"}]}
    doc = {"template": {"name": "JoystickWindow",
                        "components": [rect((0, 0), (1, 1), (0, 0), (0, 0)), {"type": "JoystickWindow", "fields": fields}],
                        "children": kids}}
    with open("assets/Resources/UI/JoystickWindow.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


art()
window()
