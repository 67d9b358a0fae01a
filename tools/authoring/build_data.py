#!/usr/bin/env python3
"""Writes the game's authored data from the readable sources beside this file.

Run from anywhere: python3 tools/authoring/build_data.py
Outputs (all committed): assets/Resources/Data/*.txt, assets/Resources/Json/*.json,
assets/Resources/Art/<atlas>/<sprite>.svg and assets/ECONOMY.md.
"""

import glob
import importlib
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from tsv import S, I, F, B, SL, IL, V, write_table  # noqa: E402
import items, camp, world, tutorial, misc, icons, economy  # noqa: E402

ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
DATA = os.path.join(ROOT, "assets", "Resources", "Data")
JSON_DIR = os.path.join(ROOT, "assets", "Resources", "Json")

# Every text shown from a table gets a language key; the table's own text-id column names it.
ZH, EN = {}, {}


def text(key, zh, en):
    ZH[key] = zh
    EN[key] = en
    return key


def refund(req):
    """Half of each paid cost comes back on demolition; people are never paid, so never refunded."""
    cells = []
    for part in req.split("|"):
        item, count = part.split(",")
        if item != "Amg101001" and int(count) // 2 > 0:
            cells.append(f"{item},{int(count) // 2}")
    return cells or ["0"]


def write_items(counts):
    rows = []
    for (key, zh, en, gtype, kind, stack, use, num, by, zhd, end, _g, _c) in items.ITEMS:
        rows.append(dict(key=key, Name=zh, Tid=text(f"Item_{key}_Name", zh, en), Type=gtype, Icon=key, ItemType=kind,
                         Des=zhd, DesId=text(f"Item_{key}_Des", zhd, end), StackMax=stack, RMCName="0", RMCNPro="0",
                         Rproportion="0", Unlockrecipe="0", UseType=use, UseNum=num, ByBuild=by))
    counts["ItemTable"] = write_table(DATA, "ItemTable", "ID", [
        ("Name", S), ("Tid", S, "LocalizedLanguage"), ("Type", I), ("Icon", S, "Texture"), ("ItemType", I), ("Des", S),
        ("DesId", S, "LocalizedLanguage"), ("StackMax", I), ("RMCName", S), ("RMCNPro", S), ("Rproportion", S),
        ("Unlockrecipe", S), ("UseType", S), ("UseNum", S), ("ByBuild", S, "TableKey")], rows)

    names = {i[0]: i[1] for i in items.ITEMS}
    rows = []
    for key, (path, etype, rarity, discard, dur, decay, btypes, bnums, sound) in items.EQUIP.items():
        rows.append(dict(key=key, Name=names[key], ResourcePath=path, EquipType=etype, Rarity=rarity, IsDiscard=discard,
                         Durability=dur, DurDecay=decay, BaseType=btypes, BaseNum=bnums, AddBuff=0, Sound=sound))
    counts["EquipTable"] = write_table(DATA, "EquipTable", "ID", [
        ("Name", S), ("ResourcePath", S), ("EquipType", I), ("Rarity", I), ("IsDiscard", I), ("Durability", I),
        ("DurDecay", S), ("BaseType", SL), ("BaseNum", SL), ("AddBuff", I), ("Sound", S, "TableKey")], rows)

    rows = []
    for (key, zh, en, add, zhd, end, harmful, stack, etypes, params, seconds, period) in items.BUFFS:
        text(f"Buff_{key}_Name", zh, en)
        text(f"Buff_{key}_Des", zhd, end)
        rows.append(dict(key=key, Name=zh, AddType=add, Des=zhd, IsNative=harmful, WarpNum=stack, EffectType=etypes,
                         effectParam1=params, PersistTime=seconds, DeltaTime=period))
    counts["BuffTable"] = write_table(DATA, "BuffTable", "ID", [
        ("Name", S), ("AddType", I), ("Des", S), ("IsNative", I), ("WarpNum", I), ("EffectType", IL), ("effectParam1", IL),
        ("PersistTime", F), ("DeltaTime", F)], rows, defaults={"DeltaTime": "-1"})


def write_camp(counts):
    rows = []
    for b in camp.BUILDINGS:
        key = b["key"]
        main = b.get("main", key)
        maxlv = sum(1 for x in camp.BUILDINGS if x.get("main", x["key"]) == main)
        rows.append(dict(key=key, MainID=main, NextID=b.get("next", "0"), Name=b["zh"], TID=text(f"Build_{key}_Name", b["zh"], b["en"]),
                         Type=b["type"], Type1=b.get("type1", 0), Type2=b["tab"], Sort=b["sort"], MaxLV=maxlv,
                         IsOpen=b.get("isopen", 1), IconImg=key, ModelName=key, Requirement=b["req"].split("|"),
                         Science=b.get("unlock", "0") if b.get("unlock", "0").startswith("Tec") else "0",
                         Unlock=b.get("unlock", "0"), Des=b["zhd"], TDID=text(f"Build_{key}_Des", b["zhd"], b["end"]),
                         MaxNumber=b["maxn"], Population=b.get("pop", 0), IsStay=b.get("stay", 0), InPeople=b.get("inpeople", 0),
                         TitleX=b["size"][0], TitleY=b["size"][1], RangeType="0", RangeNum="0", Timer=8,
                         Output=b.get("out", "0").split("|"), Consume=b.get("consume", "0").split("|"), BuildHP=b["hp"],
                         BuildDEF=0, BuildATK=0, IsDemolish=1, WreckItem="0", Wreck=refund(b["req"])))
    counts["BuildTable"] = write_table(DATA, "BuildTable", "ID", [
        ("MainID", S, "TableKey"), ("NextID", S, "TableKey"), ("Name", S), ("TID", S, "LocalizedLanguage"), ("Type", I),
        ("Type1", I), ("Type2", I), ("Sort", I), ("MaxLV", I), ("IsOpen", I), ("IconImg", S, "Texture"), ("ModelName", S, "Prefab"),
        ("Requirement", SL), ("Science", S, "TableKey"), ("Unlock", S), ("Des", S), ("TDID", S, "LocalizedLanguage"),
        ("MaxNumber", I), ("Population", I), ("IsStay", I), ("InPeople", I), ("TitleX", I), ("TitleY", I), ("RangeType", S),
        ("RangeNum", S), ("Timer", I), ("Output", SL), ("Consume", SL), ("BuildHP", I), ("BuildDEF", I), ("BuildATK", I),
        ("IsDemolish", I), ("WreckItem", S, "TableKey"), ("Wreck", SL)], rows)

    rows = []
    for r in camp.RECIPES:
        outs = r["out"]
        if "locks" in r:
            lock_type, lock_num, unlocked = ["1"], r["locks"], False
        elif "lock" in r:
            lock_type, lock_num, unlocked = ["1"], [r["lock"]], False
        else:
            lock_type, lock_num, unlocked = ["0"], ["0"], True
        rows.append(dict(key=r["key"], Name=r["zh"], Icon=outs[0][0], TID=text(f"Cook_{r['key']}_Name", r["zh"], r["en"]),
                         Type=r["type"], Sort=r["sort"], IsOpen=1, CookTime=r["time"], FoodMaterial=r["mat"].split("|"),
                         Output=[o[0] for o in outs], OutputNum=[o[1] for o in outs], OutputPro=[o[2] for o in outs],
                         IsUnLock=unlocked, LockType=lock_type, LockNum=lock_num))
    counts["CookTable"] = write_table(DATA, "CookTable", "ID", [
        ("Name", S), ("Icon", S, "Texture"), ("TID", S, "LocalizedLanguage"), ("Type", I), ("Sort", I), ("IsOpen", I),
        ("CookTime", I), ("FoodMaterial", SL), ("Output", SL), ("OutputNum", IL), ("OutputPro", IL), ("IsUnLock", B),
        ("LockType", SL), ("LockNum", SL)], rows)

    rows = []
    for s in camp.SCIENCE:
        kind, pre = s["pre"]
        stype, t1, t2 = s["eff"]
        text(f"Sci_{s['key']}_Name", s["zh"], s["en"])
        text(f"Sci_{s['key']}_Des", s["zhd"], s["end"])
        rows.append(dict(key=s["key"], Classify=s["cat"], Classify1=s["slot"], Name=s["zh"], LV=s["lv"], Upgrade=s["up"],
                         Des=s["zhd"], PreType=kind, PreId=pre, Lifetime=s["day"], SType=stype, Type1=t1, Type2=t2,
                         Type3=["0"], Type4=["0"], UseProps=s["cost"].split("|"), CanUnlockID=s.get("unlocks", ["0"])))
    counts["ScienceTable"] = write_table(DATA, "ScienceTable", "ID", [
        ("Classify", I), ("Classify1", I), ("Name", S), ("LV", S), ("Upgrade", I), ("Des", S), ("PreType", I), ("PreId", SL),
        ("Lifetime", I), ("SType", S), ("Type1", SL), ("Type2", SL), ("Type3", SL), ("Type4", SL), ("UseProps", SL),
        ("CanUnlockID", SL)], rows)

    rows = []
    for key, zh, en, cond in camp.AIRSHIP:
        rows.append(dict(key=key, Condition=cond.split("|"), Name=zh))
        text(f"Airship_{key}_Name", zh, en)
    counts["Airship"] = write_table(DATA, "Airship", "ID", [("Condition", SL), ("Name", S)], rows)


def land_name(key):
    return next(l[1] for l in world.LANDS if l[0] == key)


def write_world(counts):
    rows = []
    for key, zh, en, template, _c in world.LANDS:
        text(f"Land_{key}_Name", zh, en)
        fixed = [c["key"] for c in world.COLLECTIONS if any(a[0] == key for a in c["areas"])]
        rows.append(dict(key=key, LandName=zh, PrefabName=template, FixedBuild=["0"], FixedResource=fixed, RandomResource=["0"]))
    counts["MapTable"] = write_table(DATA, "MapTable", "ID", [
        ("LandName", S), ("PrefabName", S, "Prefab"), ("FixedBuild", SL), ("FixedResource", SL), ("RandomResource", SL)], rows)

    rows = []
    for c in world.COLLECTIONS:
        key = c["key"]
        remove = c.get("remove", 0)
        delete_item, delete_count = c.get("delete", ("0", 0))
        event = c.get("event")
        rows.append(dict(key=key, Name=c["zh"], NameId=text(f"Col_{key}_Name", c["zh"], c["en"]), Des=c["zhd"],
                         DesId=text(f"Col_{key}_Des", c["zhd"], c["end"]), TitleX=1, TitleY=1, Type=c["kind"], SourcesCol=key,
                         IsRemove=remove, Area=[a[0] for a in c["areas"]], AreaNum=[a[1] for a in c["areas"]], SeasonType=[0],
                         RebirthTime=c["regrow"], GHP=c["ghp"], GetLimit=[c["tool"]], GetItem=[y[0] for y in c["yields"]],
                         GetCount=[y[1] for y in c["yields"]], GetPro=[y[2] for y in c["yields"]],
                         GetEvent=list(event) if event else ["0"], DHP=1 if remove else 0, DeleteLimit="0",
                         DeleteItem=delete_item, DeleteCount=delete_count, SourcesColB=c.get("depleted", "0"),
                         scale=1.0))
    counts["CollectionTable"] = write_table(DATA, "CollectionTable", "ID", [
        ("Name", S), ("NameId", S, "LocalizedLanguage"), ("Des", S), ("DesId", S, "LocalizedLanguage"), ("TitleX", I), ("TitleY", I),
        ("Type", I), ("SourcesCol", S, "Prefab"), ("IsRemove", I), ("Area", SL), ("AreaNum", SL), ("SeasonType", IL),
        ("RebirthTime", I), ("GHP", I), ("GetLimit", SL), ("GetItem", SL), ("GetCount", SL), ("GetPro", SL), ("GetEvent", SL),
        ("DHP", I), ("DeleteLimit", S), ("DeleteItem", S), ("DeleteCount", I), ("SourcesColB", S, "Texture"), ("scale", F)],
        rows, defaults={"scale": "1"})

    rows = []
    for key, zh, groups in world.DROPS:
        rows.append(dict(key=key, Name=zh, DropType=1, DropItem=[g[0] for g in groups], DropNum=[g[1] for g in groups],
                         DropPro=[g[2] for g in groups]))
    counts["DropTable"] = write_table(DATA, "DropTable", "ID", [
        ("Name", S), ("DropType", I), ("DropItem", SL), ("DropNum", SL), ("DropPro", IL)], rows)

    attack_lines = ["Mtip20001", "Mtip20002", "Mtip20003", "Mtip20004", "Mtip20005"]
    death_lines = ["Mtip20101", "Mtip20102", "Mtip20103"]
    rows = []
    for n, m in enumerate(world.MONSTERS):
        key = m["key"]
        rows.append(dict(key=key, Name=m["zh"], TId=text(f"Mon_{key}_Name", m["zh"], m["en"]), Desc=m["zhd"],
                         TDId=text(f"Mon_{key}_Des", m["zhd"], m["end"]), Type=m["type"], HP=m["hp"], ATK=m["atk"], DEF=m["dfn"],
                         ATKSpeed=m["aspd"], MoveSpeed=m["spd"], waringRange=float(m["warn"]), PursuitRange=float(m["chase"]),
                         WanderRange=float(m["wander"]), AttackType=m["attack"], EscapeType=m["escape"], IsSafeArea=0,
                         Area=m["land"], AreaNum=m["num"], LifeTimeType=m["life"], RefreshTime=m["refresh"],
                         DropType=[d[0] for d in m["drops"]], DropGroupId=[d[1] for d in m["drops"]], buff="0",
                         PrefabName=key, StandDialogue="0", AttackDialogue=attack_lines[n % len(attack_lines)],
                         DeadDialogue=death_lines[2 if m["type"] == 11 else n % 2]))
    for n in range(1, 106):
        key = f"Amm{100000 + n:06d}"
        tier = (n - 1) // 15
        zh, en = world.ARENA_KINDS[tier]
        rank = (n - 1) % 15 + 1
        desc_zh = f"竞技场第{n}号对手，{zh}中的第{rank}阶。"
        desc_en = f"Arena opponent {n}: rank {rank} of the {en.lower()}s."
        rows.append(dict(key=key, Name=f"{zh}{rank}", TId=text(f"Mon_{key}_Name", f"{zh}{rank}", f"{en} {rank}"), Desc=desc_zh,
                         TDId=text(f"Mon_{key}_Des", desc_zh, desc_en), Type=1, HP=40 + 14 * n, ATK=4 + (n * 3) // 5,
                         DEF=n // 6, ATKSpeed=round(1.6 - 0.005 * n, 3), MoveSpeed=round(2.5 + 0.01 * n, 2), waringRange=20.0,
                         PursuitRange=30.0, WanderRange=0.0, AttackType=1, EscapeType=0, IsSafeArea=1, Area="0", AreaNum="0_0",
                         LifeTimeType=1, RefreshTime=0, DropType=["1"], DropGroupId=["0"], buff="0", PrefabName="mantis",
                         StandDialogue="0", AttackDialogue="Mtip20003", DeadDialogue="Mtip20103"))
    counts["MonsterTable"] = write_table(DATA, "MonsterTable", "ID", [
        ("Name", S), ("TId", S, "LocalizedLanguage"), ("Desc", S), ("TDId", S, "LocalizedLanguage"), ("Type", I), ("HP", I),
        ("ATK", I), ("DEF", I), ("ATKSpeed", F), ("MoveSpeed", F), ("waringRange", F), ("PursuitRange", F), ("WanderRange", F),
        ("AttackType", I), ("EscapeType", I), ("IsSafeArea", I), ("Area", S, "TableKey"), ("AreaNum", S), ("LifeTimeType", I),
        ("RefreshTime", I), ("DropType", SL), ("DropGroupId", SL), ("buff", S), ("PrefabName", S, "Prefab"),
        ("StandDialogue", S), ("AttackDialogue", S, "TableKey"), ("DeadDialogue", S, "TableKey")], rows)

    rows = []
    for npc in world.NATIVES:
        key = npc["key"]
        text(f"Npc_{key}_Name", npc["zh"], npc["en"])
        text(f"Npc_{key}_Des", npc["zhd"], npc["end"])
        wander = ["Ntip30001", "Ntip30002", "Ntip30004"] if npc["kind"] != 1 else ["Ntip30001", "Ntip30003", "Ntip30005"]
        rows.append(dict(key=key, Name=npc["zh"], NpcType=npc["kind"], Describe=npc["zhd"], Preform=key, NPCIcon=key,
                         BuffID=npc["buff"], DropID=npc["drop"], DropCD=npc["cd"], LimitDay=npc["day"], AppearPro=npc["weight"],
                         AddedPro=npc["added"], WanderTime=npc["stay"], WanderDialogue=wander,
                         WorkDialogue=["Ntip30101", "Ntip30102", "Ntip30103"]))
    counts["NPCTable"] = write_table(DATA, "NPCTable", "ID", [
        ("Name", S), ("NpcType", I), ("Describe", S), ("Preform", S, "Prefab"), ("NPCIcon", S, "Texture"), ("BuffID", S, "TableKey"),
        ("DropID", S, "TableKey"), ("DropCD", I), ("LimitDay", I), ("AppearPro", I), ("AddedPro", I), ("WanderTime", I),
        ("WanderDialogue", SL), ("WorkDialogue", SL)], rows)

    rows = [dict(key=f"Res{n + 1:05d}", Name=c["zh"], Type=c["kind"], PrefabName=c["key"], PutOutID=c["yields"][0][0])
            for n, c in enumerate(world.COLLECTIONS)]
    counts["ResourceTable"] = write_table(DATA, "ResourceTable", "ID", [
        ("Name", S), ("Type", I), ("PrefabName", S, "Prefab"), ("PutOutID", S)], rows)


def write_manual(counts):
    rows = []
    sort = 0
    subtype = {3: 1, 1: 2, 4: 3}
    for c in world.COLLECTIONS:
        if c["kind"] == 6:
            continue
        sort += 1
        items_shown = [y[0] for y in c["yields"]][:3]
        removal = [c["delete"][0]] if "delete" in c else ["0"]
        text(f"Manual_Man1{sort:04d}_Name", c["zh"], c["en"])
        rows.append(dict(key=f"Man1{sort:04d}", Name=c["zh"], Type=1, Subtype=subtype[c["kind"]], Sort=sort, RelationId=c["key"],
                         Icon=c["key"], key1=[land_name(a[0]) for a in c["areas"]], key2="全年", key3=items_shown, key4=removal))
    life = {1: "全天", 2: "白天", 3: "夜晚"}
    for m in world.MONSTERS:
        if m["key"] == "AMM109104":
            continue
        sort += 1
        drops = []
        for _t, group in m["drops"]:
            drops += [g[0] for g in next(d for d in world.DROPS if d[0] == group)[2] if g[0] not in drops]
        text(f"Manual_Man2{sort:04d}_Name", m["zh"], m["en"])
        rows.append(dict(key=f"Man2{sort:04d}", Name=m["zh"], Type=2, Subtype=1, Sort=sort, RelationId=m["key"], Icon=m["key"],
                         key1=[land_name(m["land"])], key2=life[m["life"]], key3=drops[:3], key4=["0"]))
    for key, (path, etype, *_rest) in items.EQUIP.items():
        if path == "0":
            continue
        sort += 1
        name, english = next((i[1], i[2]) for i in items.ITEMS if i[0] == key)
        text(f"Manual_Man3{sort:04d}_Name", name, english)
        rows.append(dict(key=f"Man3{sort:04d}", Name=name, Type=3, Subtype=1 if key.startswith("Amg301") else 2, Sort=sort,
                         RelationId=key, Icon=key, key1=["营地"], key2="0", key3=[key], key4=["0"]))
    counts["ManualTable"] = write_table(DATA, "ManualTable", "ID", [
        ("Name", S), ("Type", I), ("Subtype", I), ("Sort", I), ("RelationId", S, "TableKey"), ("Icon", S, "Texture"),
        ("key1", SL), ("key2", S), ("key3", SL), ("key4", SL)], rows)


def write_tutorial(counts):
    rows = []
    for key, zh_title, en_title, zh, en, wait in tutorial.HINTS:
        text(f"Guide_{key}_Title", zh_title, en_title)
        text(f"Guide_{key}_Tip", zh, en)
        rows.append(dict(key=key, CompelGuideID="0", Title=zh_title, Sketch="0", Type=0, Step=1, Coerce=False, NextID="0",
                         Premise="0", GuideWindowName="0", WaitingTime=wait, GuideWindowPos="0", Highlight="0", TipContent=zh,
                         GetItem=["0"]))
    for task, prefix, zh_title, en_title, steps in tutorial.TASKS:
        for n, (zh, en, gifts, speaker, who, wait, forced) in enumerate(steps, start=1):
            key = tutorial.step_key(task, prefix, n)
            nxt = tutorial.step_key(task, prefix, n + 1) if n < len(steps) else "0"
            text(f"Guide_{key}_Tip", zh, en)
            if n == 1:
                text(f"Guide_Task{task}_Title", zh_title, en_title)
                text(f"Guide_Task{task}_Sketch", *tutorial.GOALS[task])
            sketch = tutorial.GOALS[task][0] if task != "1" or n >= 9 else "0"
            rows.append(dict(key=key, CompelGuideID=task, Title=zh_title, Sketch=sketch, Type=0, Step=n, Coerce=forced, NextID=nxt,
                             Premise="0", GuideWindowName=speaker, WaitingTime=wait, GuideWindowPos=who, Highlight="0",
                             TipContent=zh, GetItem=gifts.split("|")))
    counts["ListGuild"] = write_table(DATA, "ListGuild", "ID", [
        ("CompelGuideID", S), ("Title", S), ("Sketch", S), ("Type", I), ("Step", I), ("Coerce", B), ("NextID", S, "TableKey"),
        ("Premise", S), ("GuideWindowName", S), ("WaitingTime", I), ("GuideWindowPos", S), ("Highlight", S), ("TipContent", S),
        ("GetItem", SL)], rows, defaults={"WaitingTime": "3"})

    # The framework's own guide table: the game never reads it. After its sample step, a demo run over the demo
    # windows that the guide demo scene starts: a guided click, a step that passes at once, a step that waits for a
    # call, and the end point that closes the run.
    guide = [dict(key="Guide0001", CompelGuideID="1", NextGuide="0", StartPoint="False", EndPoint="False", ClosePoint=False,
                  CallToNext=False, ClickToNext=False, ConditionToNextKey=False, GuideWindowName="0", GuideObjectName=["0"],
                  TipContent="0", TipContentPos="0,0,0", MaskAlpha=0)]
    for key, start, end, window, widget, how, tip, en, pos, alpha in misc.GUIDE_DEMO:
        if tip != "0":
            text(f"Guide_{key}_Tip", tip, en)
        guide.append(dict(key=key, CompelGuideID="0", NextGuide="0", StartPoint=str(start), EndPoint=str(end), ClosePoint=end,
                          CallToNext=how == "call", ClickToNext=how == "click", ConditionToNextKey=how == "condition",
                          GuideWindowName=window, GuideObjectName=[widget], TipContent=tip, TipContentPos=pos, MaskAlpha=alpha))
    for row in guide:
        row.update(Type=0, Step=1, Coerce=False, Priority=0, IsGuide=0, EndDay=0, Target="0", Action="0", Premise="0",
                   GuideItemName=["0"], GetItem=["0"])
    counts["GuideData"] = write_table(DATA, "GuideData", "ID", [
        ("CompelGuideID", S), ("Type", I), ("Step", I), ("Coerce", B), ("NextGuide", S), ("StartPoint", S), ("EndPoint", S),
        ("ClosePoint", B), ("CallToNext", B), ("ClickToNext", B), ("ConditionToNextKey", B),
        ("Priority", I), ("IsGuide", I), ("EndDay", I), ("Target", S), ("Action", S), ("Premise", S), ("GuideWindowName", S),
        ("GuideObjectName", SL), ("GuideItemName", SL), ("TipContent", S), ("TipContentPos", V), ("MaskAlpha", F), ("GetItem", SL)],
        guide)


def write_misc(counts):
    rows = []
    for key, value, zh, en in misc.CONSTANTS:
        rows.append(dict(key=key, Key=value, Note1=zh, Note2=en))
    counts["ConstTable"] = write_table(DATA, "ConstTable", "ID", [("Key", S), ("Note1", S), ("Note2", S)], rows)

    counts["PlayerTable"] = write_table(DATA, "PlayerTable", "ID", [
        ("HP", I), ("ATK", I), ("DEF", I), ("feedDegree", I), ("hungerJ1", I), ("hungerJ2", I), ("moveSpeed", F), ("initPos", V),
        ("workPower", I), ("leadership", I), ("ATKSpeed", F), ("waringRange", F), ("AttackDis", I), ("MaxCommandValue", I),
        ("MaxElectricity", I), ("MaxWater", I), ("MaxOxygen", I), ("MaxPopulation", I), ("MaxO2", I), ("MaxImmunity", I)],
        [dict(key="1", **misc.PLAYER)])

    rows = [dict(key=k, Name=zh, Type=ch, Sound=0, Loop=1 if k.startswith("Sou1") else 0, cd=cd, Resource=clip, Remarks=en)
            for k, zh, ch, cd, clip, en in misc.SOUNDS]
    counts["SoundTable"] = write_table(DATA, "SoundTable", "ID", [
        ("Name", S), ("Type", I), ("Sound", I), ("Loop", I), ("cd", I), ("Resource", S), ("Remarks", S)], rows)

    rows = [dict(key=k, TID=text(f"Dialog_{k}", zh, en), Des=zh) for k, zh, en in misc.DIALOGS]
    counts["DialogTable"] = write_table(DATA, "DialogTable", "ID", [("TID", S, "LocalizedLanguage"), ("Des", S)], rows)

    rows = [dict(key=k, Type=code, Name=name) for k, code, name in misc.LANGUAGES]
    counts["LanguageTable"] = write_table(DATA, "LanguageTable", "ID", [("Type", I), ("Name", S)], rows)
    for key, zh, en in misc.UI_TEXTS + screen_texts():
        text(key, zh, en)
    text("Lang_1_Name", "简体中文", "Simplified Chinese")
    text("Lang_2_Name", "English", "English")


def screen_texts():
    """Window labels kept beside the screens they belong to: UI_TEXTS of every texts_<screens>.py here."""
    found = []
    for path in sorted(glob.glob(os.path.join(HERE, "texts_*.py"))):
        found += importlib.import_module(os.path.splitext(os.path.basename(path))[0]).UI_TEXTS
    return found


def write_language_tables(counts):
    for language, texts in (("ChineseSimplified", ZH), ("English", EN)):
        name = f"LangData_{language}_default"
        rows = [dict(key=k, value=v) for k, v in sorted(texts.items())]
        counts[name] = write_table(DATA, name, "key", [("value", S)], rows, defaults={"value": ""})


def field(kind, content, enum_type=""):
    return json.dumps({"m_type": kind, "m_content": content, "m_enumType": enum_type}, ensure_ascii=False, separators=(",", ":"))


def write_json():
    os.makedirs(JSON_DIR, exist_ok=True)
    scheme = {"SchemeName": "Desktop", "LogScheme": [], "LoginScheme": [], "ADScheme": [], "PayScheme": [], "OtherScheme": [],
              "AndroidkeystoreName": "", "AndroidkeystorePass": "", "AndroidkeyaliasName": "", "AndroidkeyaliasPass": ""}
    configs = {
        "LanguageConfig": {"DefaultLanguage": field(7, "ChineseSimplified", "SystemLanguage"),
                           "languageFields": field(8, "ChineseSimplified|English"),
                           "Module": field(8, "default")},
        # Upload addresses stay empty: the developer tools then show where to configure them instead of uploading.
        "URLConfig": {"ReplayFileUpLoadURL": field(0, ""), "LogUpLoadURL": field(0, ""), "PersistentFileUpLoadURL": field(0, "")},
        "SDKConfig": {"SDKInfo": field(0, json.dumps(scheme, separators=(",", ":")))},
        "HotUpdateConfig": {"DownLoadPath": field(0, ""), "UseTestDownLoadPath": field(1, "False"), "TestDownLoadPath": field(0, ""),
                            # The public half of the update index's signing key; the private half is never committed.
                            "IndexPublicKey": field(0, "MFkwEwYHKoZIzj0CAQYIKoZIzj0DAQcDQgAExznio9y07IvVyWURHSWQ3iELyb222a0NJ1Yf7POaIQ8VxPkIYaBs4t9cWk2XvcFYU/HS4DTa9NE6k6ZY+73Csw==")},
        "LuaConfig": {"LuaLibList": field(8, ""), "LuaList": field(8, "")},
    }
    for name, members in configs.items():
        with open(os.path.join(JSON_DIR, name + ".json"), "w", encoding="utf-8", newline="\n") as f:
            f.write(json.dumps(members, separators=(",", ":")) + "\n")
    return list(configs)


def main():
    os.makedirs(DATA, exist_ok=True)
    counts = {}
    write_items(counts)
    write_camp(counts)
    write_world(counts)
    write_manual(counts)
    write_tutorial(counts)
    write_misc(counts)
    write_language_tables(counts)
    configs = write_json()
    sprites = icons.write_all(os.path.join(ROOT, "assets", "Resources", "Art"))
    summary = economy.write_note(os.path.join(ROOT, "assets", "ECONOMY.md"))
    for name in sorted(counts):
        print(f"{name}\t{counts[name]} rows")
    print(f"JSON configs: {', '.join(configs)}")
    print(f"SVG sprites: {sprites}")
    print(summary)


if __name__ == "__main__":
    main()
