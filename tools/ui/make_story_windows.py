# Writes the templates of the story and help screens into assets/Resources/UI: the warning and message boxes, the
# opening comic, the tutorial hints and the handbook. Sizes are in the canvas's reference units (1920x1080).
# Run from the repository root, after tools/ui/make_item_windows.py: python3 tools/ui/make_story_windows.py
import json


def v2(x, y): return {"x": x, "y": y}


def col(r, g, b, a=1.0): return {"r": r, "g": g, "b": b, "a": a}


LIGHT = col(0.9, 1, 0.976)
MINT = col(0.624, 0.878, 0.847)
AMBER = col(0.965, 0.761, 0.353)
DARK = col(0.169, 0.086, 0.02)


def rect(amin=(0.5, 0.5), amax=None, pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"m_AnchorMin": v2(*amin), "m_AnchorMax": v2(*(amax or amin)), "m_Pivot": v2(*pivot),
                                                "m_AnchoredPosition": v2(*pos), "m_SizeDelta": v2(*size)}}


def full(): return rect((0, 0), (1, 1), size=(0, 0))


def image(sprite=None, atlas="StoryUI", colour=None, target=False, sliced=False, extra=None):
    f = {"color": colour or col(1, 1, 1), "raycastTarget": target}
    if sprite: f["sprite"] = {"asset": f"Art/{atlas}/{sprite}"}
    if sliced: f["type"] = "Sliced"
    if extra: f.update(extra)
    return {"type": "Image", "fields": f}


def text(t, size=32, align="MiddleCenter", colour=None, key=None):
    comps = [{"type": "Text", "fields": {"text": t, "fontSize": size, "alignment": align, "raycastTarget": False,
                                         "color": colour or LIGHT}},
             {"type": "Outline", "fields": {"effectColor": col(0.05, 0.05, 0.08, 0.8), "effectDistance": v2(2, -2)}}]
    if key: comps.append({"type": "LanguageComponent", "fields": {"languageKey": "default/" + key}})
    return comps


def node(name, comps, children=None, listed=False, active=True):
    n = {"name": name, "components": comps}
    if children: n["children"] = children
    if not active: n["active"] = False
    if listed: n["listed"] = True
    return n


def button(path, name, rect_comp, label_key, sprite="Button", label_colour=DARK, label_name="Label", size=34, listed_label=False,
           active=True):
    return node(name, [rect_comp, image(sprite, atlas="UIAtlas", target=True, sliced=True),
                       {"type": "Button", "fields": {"targetGraphic": {"ref": path + name, "component": "Image"}}}],
                [node(label_name, [rect((0, 0), (1, 1), (0, 3), (-24, -12))] + text("", size, colour=label_colour, key=label_key),
                      listed=listed_label)], listed=True, active=active)


def listed_paths(children, prefix):
    # The widgets a window looks up by name, as paths from the window's root; their names are unique in the window.
    for c in children:
        path = prefix + c["name"]
        if c.pop("listed", False): yield path
        yield from listed_paths(c.get("children", []), path + "/")


def write(name, root_comps, kids):
    doc = {"template": {"name": name, "components": root_comps, "children": kids}}
    with open(f"assets/Resources/UI/{name}.json", "w", encoding="utf-8", newline="\n") as out:
        json.dump(doc, out, ensure_ascii=False, indent=1)
        out.write("\n")


def window(name, ui_type, panel_comps, children, mask=None, mask_shown=True, fields=None, extra_root=(), kind=None):
    """A window whose listed widgets are looked up by name; its dimming, when it has one, is "Mask"."""
    f = {"m_UIType": ui_type}
    kids = []
    if mask is not None:
        kids.append(node("Mask", [full(), image(colour=col(0, 0, 0, mask), target=True)], active=mask_shown))
        f["m_bgMask"] = {"ref": "Mask"}
    kids.append(node("Panel", panel_comps, children))
    f["m_uiRoot"] = {"ref": "Panel"}
    f["m_objectList"] = [{"ref": p} for p in ["Panel"] + list(listed_paths(children, "Panel/"))]
    if fields: f.update(fields)
    write(name, [full(), *extra_root, {"type": kind or name, "fields": f}], kids)


# The shared notice: its line over the confirm button, on an amber-trimmed plate over the dimmed screen.
window("WarningWindow", "PopUp", [rect(size=(960, 440)), image("WarningPlate", sliced=True, target=True)], [
    node("Content", [rect(pos=(0, 60), size=(840, 210))] + text("", 38), listed=True),
    button("Panel/", "Ok", rect(pos=(0, -130), size=(360, 100)), "UI_Common_Ok", size=38),
], mask=0.45, fields={"Content": {"ref": "Panel/Content", "component": "Text"}})

# The message box draws above every other window: its own canvas sorts it on top once it starts.
window("MessageBoxWindow", "PopUp", [rect(size=(1040, 560)), image("MessagePlate", sliced=True, target=True)], [
    node("Infotext", [rect(pos=(0, 70), size=(900, 280))] + text("", 36), listed=True),
    button("Panel/", "SureBtn", rect(pos=(-230, -170), size=(360, 100)), None, label_name="SureText", listed_label=True,
           active=False),
    button("Panel/", "CancleBtn", rect(pos=(230, -170), size=(360, 100)), None, sprite="ButtonSecondary", label_colour=LIGHT,
           label_name="CancleText", listed_label=True, active=False),
    node("CloseBtn", [rect((1, 1), pos=(-46, -46), size=(76, 76)), image("CloseRound", atlas="MainUI", target=True),
                      {"type": "Button", "fields": {"targetGraphic": {"ref": "Panel/CloseBtn", "component": "Image"}}}], listed=True),
], mask=0.5, fields={"blackBg": {"ref": "Mask"}},
    extra_root=[{"type": "Canvas", "fields": {"sortingOrder": 100}}])


# The comic's frame is larger than its pages, but its rim (the frame sprite's 56-unit border) still lies over their
# edges by this much.
COMIC_BOOK = (1350, 760)
COMIC_FRAME = (1430, 800)
COMIC_RIM = 56 - (COMIC_FRAME[1] - COMIC_BOOK[1]) / 2


def comic_page(i):
    # Pages lie on one another; each one after the first is revealed left to right over the one before. The caption
    # and its band show as far as their page does (an outline would show through, so the band gives the contrast);
    # they stand above the frame's rim, so the glyphs' tails stay in sight.
    path = f"Panel/Book/{i}"
    band_y = COMIC_RIM + 48
    caption = node("Caption", [rect((0, 0), (1, 0), (0, band_y), (-80, 84)),
                               {"type": "Text", "fields": {"text": "", "fontSize": 34, "alignment": "MiddleCenter", "raycastTarget": False,
                                                           "color": LIGHT}},
                               {"type": "LanguageComponent", "fields": {"languageKey": f"default/UI_Comic_Caption{i}"}}])
    fill = {"type": "Filled", "fillMethod": "Horizontal", "fillOrigin": 0, "m_FillAmount": 1 if i == 0 else 0}
    return node(str(i), [full(), image(f"ComicPage{i}", atlas="ComicInset", extra=fill),
                         {"type": "CaptionReveal", "fields": {"page": {"ref": path, "component": "Image"},
                                                              "graphics": [{"ref": path + "/Band", "component": "Image"},
                                                                           {"ref": path + "/Caption", "component": "Text"}]}}],
                [node("Band", [rect((0, 0), (1, 0), (0, band_y), (0, 96)), image(colour=col(0.05, 0.07, 0.1, 0.7))]), caption],
                listed=True)


window("ComicInsetWindow", "PopUp", [full(), image(colour=col(0.03, 0.04, 0.06, 1), target=True)], [
    node("Book", [rect(pos=(0, 60), size=COMIC_BOOK)], [comic_page(i) for i in range(4)]),
    node("Frame", [rect(pos=(0, 60), size=COMIC_FRAME), image("ManualFrame", sliced=True, extra={"fillCenter": False})]),
    button("Panel/", "PreviousPage", rect((0.5, 0), pos=(-460, 66), size=(360, 96)), "UI_Comic_Previous", sprite="ButtonSecondary",
           label_colour=LIGHT),
    node("Pages", [rect((0.5, 0), pos=(0, 66), size=(300, 80))] + text("1 / 4", 40, colour=AMBER), listed=True),
    button("Panel/", "NextPage", rect((0.5, 0), pos=(460, 66), size=(360, 96)), "UI_Comic_Next"),
    button("Panel/", "JumpOver", rect((1, 0), pos=(-150, 66), size=(220, 84)), "UI_Comic_Skip", sprite="MenuButton",
           label_colour=LIGHT, size=32),
])


# The timed hint: a plate that neither dims nor blocks the game, just below the survivor in the middle of the
# screen, clear of the status panel and the day dial above and of the joystick's home arrow at its left.
window("HintWindow", "PopUp", [rect(pos=(0, -95), size=(870, 135)), image("HintPlate", sliced=True)], [
    node("HintText", [rect((0, 0), (1, 1), size=(-80, -30))] + text("", 32), listed=True),
])


def pointer_hint(name):
    # The hand's fingertip sits at the anchor, so the hand stands above what it points at.
    window(name, "GameUI", [full()], [
        node("Tips", [rect(pivot=(0.5, 0), size=(120, 140)), image("PointerHand"),
                      {"type": "WidgetAnimator", "fields": {"motion": "Pulse", "period": 0.8, "depth": 0.15}}], listed=True, active=False),
    ], fields={"TipsRect": {"ref": "Panel/Tips", "component": "RectTransform"}})


pointer_hint("HintBuildWindow")
pointer_hint("HintCollectionWindow")


# The handbook. Sizes of its lists: as many detail cells as the handbook table's longest item lists.
GAIN_CELLS = 3
YIELD_CELLS = 1


def btn_comp(path): return {"type": "Button", "fields": {"targetGraphic": {"ref": path, "component": "Image"}}}


def tab(name, sprite, key):
    # A tab's label stands under its icon; the icon is the button, so the label follows it between "ON" and "OFF".
    return node(name, [rect(size=(130, 130)), image(sprite, atlas="WarehouseBtnIcon", target=True), btn_comp("Panel/" + ("ON/" if name == "BaseBtn" else "OFF/") + name)],
                [node("Label", [rect(pos=(0, -92), size=(220, 48))] + text("", 30, key=key))], listed=True)


def sub_tabs(page, count):
    # Each sub-tab's label is its button's first child, to the right of the icon.
    kids = []
    for i in range(count):
        path = f"Panel/{page}/SubTabs/Sub{i}"
        kids.append(node(f"Sub{i}", [rect(pos=(-620 + 330 * i, 0), size=(84, 84)), image("IHbu2", atlas="WarehouseBtnIcon", target=True),
                                      {"type": "Button", "fields": {"targetGraphic": {"ref": path, "component": "Image"},
                                                                     "onClick": [{"target": {"ref": f"Panel/{page}", "component": page_class(page)},
                                                                                  "method": "OnBtnClick", "int": i}]}}],
                         [node("Label", [rect((1, 0.5), pos=(110, 0), size=(200, 60), pivot=(0, 0.5))] + text("", 32, "MiddleLeft"))]))
    return node("SubTabs", [rect(pos=(0, 240), size=(1440, 90))], kids)


def page_class(page): return {"Base": "BaseCon", "Monster": "MonsterCon", "Equip": "EquipCon"}[page]


def cell(page):
    path = f"Panel/{page}/Cell"
    return node("Cell", [rect(size=(160, 170)), image("ManualCell", sliced=True, target=True),
                         {"type": "ResItem", "fields": {"Icon": {"ref": path + "/Icon", "component": "Image"},
                                                        "Name": {"ref": path + "/Name", "component": "Text"},
                                                        "isHave": {"ref": path + "/isHave", "component": "Image"}}}], [
        node("Icon", [rect(pos=(0, 20), size=(108, 108)), image()]),
        node("Name", [rect(pos=(0, -58), size=(156, 44))] + text("", 24)),
        node("isHave", [rect((1, 1), pos=(-22, -22), size=(44, 44)), image("InUse")], active=False),
    ], active=False)


def item_cells(name, count, x, y):
    return [node(f"{name}{i}", [rect((0.5, 1), pos=(x + 110 * i, y), size=(100, 100)), image("ManualCell", sliced=True)],
                 [node("Icon", [rect(size=(76, 76)), image()])], active=False) for i in range(count)]


def detail(page, kind):
    path = f"Panel/{page}/Tips"
    kids = [
        node("TipsName", [rect((0.5, 1), pos=(0, -50), size=(440, 56))] + text("", 36, colour=AMBER)),
        node("TipsIcon", [rect((0.5, 1), pos=(0, -145), size=(130, 130)), image()]),
        node("Des", [rect((0.5, 1), pos=(0, -262), size=(540, 96))] + text("", 28)),
        node("GainsLabel", [rect((0.5, 1), pos=(-80, -340), size=(340, 40))] + text("", 26, colour=MINT, key="UI_Manual_Gains")),
    ] + item_cells("Main", GAIN_CELLS, -190, -420)
    fields = {"Name": {"ref": path + "/TipsName", "component": "Text"}, "Icon": {"ref": path + "/TipsIcon", "component": "Image"},
              "des": {"ref": path + "/Des", "component": "Text"},
              "MainItems": [{"ref": f"{path}/Main{i}"} for i in range(GAIN_CELLS)],
              "CloseBtn": {"ref": path + "/TipsClose", "component": "Button"}}
    if kind == "BaseTips":
        kids.append(node("DelectText", [rect((0.5, 1), pos=(190, -340), size=(200, 40))] + text("", 26, colour=MINT)))
        kids += item_cells("Delect", YIELD_CELLS, 190, -420)
        fields["delectText"] = {"ref": path + "/DelectText", "component": "Text"}
        fields["DelectItems"] = [{"ref": f"{path}/Delect{i}"} for i in range(YIELD_CELLS)]
    kids.append(node("TipsClose", [rect((1, 1), pos=(-40, -40), size=(64, 64)), image("CloseRound", atlas="MainUI", target=True),
                                   btn_comp(path + "/TipsClose")]))
    return node("Tips", [rect(pos=(450, -82), size=(600, 560)), image("MessagePlate", sliced=True, target=True),
                         {"type": kind, "fields": fields}], kids, active=False)


def page(name, tabs, tips_kind, active):
    path = f"Panel/{name}"
    kids = ([sub_tabs(name, tabs)] if tabs else []) + [
        node("List", [rect(pos=(-280, -95), size=(864, 550)),
                      {"type": "GridLayoutGroup", "fields": {"cellSize": v2(160, 170), "spacing": v2(16, 20), "constraint": "FixedColumnCount",
                                                             "constraintCount": 5}}]),
        cell(name),
    ] + ([detail(name, tips_kind)] if tips_kind else [])
    # The equipment page shows its entries in the item tips panel, which lies over the whole window.
    fields = {"Tips": {"ref": path + "/Tips" if tips_kind else "Panel/ItemTips"}, "cellTemplate": {"ref": path + "/Cell"}, "parent": {"ref": path + "/List"}}
    if tabs: fields["btnList"] = [{"ref": f"{path}/SubTabs/Sub{i}", "component": "Button"} for i in range(tabs)]
    return node(name, [rect(pos=(0, -90), size=(1500, 720)), {"type": page_class(name), "fields": fields}], kids, listed=True, active=active)


def backpack_item_tips():
    # The item tips panel as the backpack has it (tools/ui/make_item_windows.py writes it first), at the same path
    # from the window's root, so its references hold here too.
    with open("assets/Resources/UI/BackpackWindow.json", encoding="utf-8") as f:
        panel = next(c for c in json.load(f)["template"]["children"] if c["name"] == "Panel")
    return next(c for c in panel["children"] if c["name"] == "ItemTips")


window("ManualWindow", "PopUp", [rect(size=(1640, 920)), image("ManualFrame", sliced=True, target=True)], [
    node("Title", [rect((0.5, 1), pos=(0, -52), size=(600, 60))] + text("", 40, colour=AMBER, key="UI_Manual_Title")),
    node("Close", [rect((1, 1), pos=(-60, -60), size=(84, 84)), image("CloseRound", atlas="MainUI", target=True), btn_comp("Panel/Close")],
         listed=True),
    node("ONMark", [rect(pos=(-620, 310), size=(176, 176)), image("ManualCellOn", sliced=True)]),
    node("ON", [rect(pos=(-620, 310), size=(130, 130)), {"type": "HorizontalLayoutGroup", "fields": {}}],
         [tab("BaseBtn", "Base_ON", "UI_Manual_Base")], listed=True),
    node("OFF", [rect(pos=(-270, 310), size=(390, 130)), {"type": "HorizontalLayoutGroup", "fields": {"spacing": 130}}],
         [tab("MonsterBtn", "IHmicon11", "UI_Manual_Monster"), tab("EquiplBtn", "Equipl_OFF", "UI_Manual_Equip")], listed=True),
    page("Base", 4, "BaseTips", True),
    page("Monster", 0, "MonsterTips", False),
    page("Equip", 2, None, False),
    backpack_item_tips(),
], mask=0.55)


# The framework guide system's window: its own canvas on the "Guide" sorting layer, so widgets a step raises to that
# layer stand above the mask; the tip plate; and the pooled ring it draws around those widgets.
window("GuideWindow", "PopUp", [full()], [
    node("mask", [full(), image(colour=col(0, 0, 0, 0.6), target=True)], listed=True, active=False),
    node("Tips", [rect(size=(900, 130)), image("HintPlate", sliced=True)], [
        node("Text_tip", [rect((0, 0), (1, 1), size=(-70, -24))] + text("", 34), listed=True),
    ], listed=True, active=False),
], extra_root=[{"type": "Canvas", "fields": {"overrideSorting": True, "sortingLayerName": "Guide", "sortingOrder": 0}}],
    kind="GuideWindowBase")
write("GuideEffect", [rect(size=(180, 180)), image("GuideRing"), {"type": "WidgetAnimator", "fields": {"motion": "Pulse", "period": 0.8,
                                                                                                       "depth": 0.2}},
                      {"type": "PoolObject", "fields": {}}], [])
