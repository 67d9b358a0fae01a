"""Writes configuration tables in the game's tab-separated format.

Line 0 names the columns (column 0 is the row key), then a "type" row and a
"default" row, then one line per row. Lines end with CR LF, as the table
serializer writes them, and files are UTF-8 without a byte-order mark.
"""

import os

# Column kinds as the table parser spells them (letter case matters).
S, I, F, B, SL, IL, V = "String", "Int", "Float", "Bool", "StringArray", "IntArray", "Vector3"

_DEFAULTS = {S: "0", I: "0", F: "0", B: "False", SL: "0", IL: "0", V: "0,0,0"}


def _cell(value):
    if isinstance(value, bool):
        return "True" if value else "False"
    if isinstance(value, (list, tuple)):
        return "|".join(_cell(v) for v in value)
    if isinstance(value, float):
        text = repr(value)
        return text[:-2] if text.endswith(".0") else text
    text = str(value)
    if "\t" in text or "\r" in text or "\n" in text:
        raise ValueError(f"cell holds a separator: {text!r}")
    return text


def write_table(directory, name, key_column, columns, rows, defaults=None):
    """columns: list of (name, kind) or (name, kind, asset kind); rows: list of dicts with "key"."""
    defaults = defaults or {}
    header = [key_column] + [c[0] for c in columns]
    types = ["type"]
    for c in columns:
        types.append(c[1] + ("&" + c[2] if len(c) > 2 else ""))
    default_row = ["default"] + [_cell(defaults.get(c[0], _DEFAULTS[c[1]])) for c in columns]
    lines = ["\t".join(header), "\t".join(types), "\t".join(default_row)]
    seen = set()
    known = {c[0] for c in columns}
    for row in rows:
        key = row["key"]
        if key in seen:
            raise ValueError(f"{name}: duplicate key {key}")
        seen.add(key)
        unknown = set(row) - known - {"key"}
        if unknown:
            raise ValueError(f"{name}/{key}: unknown columns {sorted(unknown)}")
        cells = [key]
        for c in columns:
            cells.append(_cell(row[c[0]]) if c[0] in row and row[c[0]] is not None else "")
        lines.append("\t".join(cells))
    path = os.path.join(directory, name + ".txt")
    with open(path, "w", encoding="utf-8", newline="") as f:
        f.write("\r\n".join(lines) + "\r\n")
    return len(rows)
