#!/usr/bin/env python3
"""Remakes the fonts that the game ships, cut down from the full fonts of this machine to what the game draws.

Each character goes to the face that the game would pick for it among the full fonts: the condensed face first, then the
fall-backs in the game's order, then whatever the system matches, so the shipped faces draw exactly what the full ones drew.
Besides every character of the texts and of the code's own strings (and their capitals), whole scripts are kept for the
Latin, Greek, Cyrillic and Vietnamese letters and for the signs that numbers, dates and names may bring.
"""
import glob
import json
import os
import re
import subprocess
import sys
import unicodedata

from fontTools import subset
from fontTools.ttLib import TTFont, TTCollection

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "src", "Quellfire.Engine", "Ui", "Text", "Fonts")
NOTO = "/usr/share/fonts/truetype/noto"
CJK = "/usr/share/fonts/opentype/noto"
ROBOTO = "/usr/share/fonts/truetype/roboto/unhinted"

# (shipped file, source file, index in a collection), regular and bold, in the order the game tries them.
PRIMARY = [("RobotoCondensed-{w}.ttf", ROBOTO + "/RobotoCondensed-{w}.ttf", 0)]
FALLBACKS = [
    ("NotoSans-{w}.ttf", NOTO + "/NotoSans-{w}.ttf", 0),
    ("NotoSansArabic-{w}.ttf", NOTO + "/NotoSansArabic-{w}.ttf", 0),
    ("NotoSansThai-{w}.ttf", NOTO + "/NotoSansThai-{w}.ttf", 0),
    ("NotoSansCJKsc-{w}.otf", CJK + "/NotoSansCJK-{w}.ttc", 2),
    ("NotoSansSymbols2-Regular.ttf", NOTO + "/NotoSansSymbols2-Regular.ttf", 0),
]
WEIGHTS = ["Regular", "Bold"]

RANGES = [
    (0x0020, 0x007E), (0x00A0, 0x024F), (0x02B0, 0x036F), (0x0370, 0x03FF), (0x0400, 0x052F), (0x1E00, 0x1EFF),
    (0x2000, 0x206F), (0x20A0, 0x20C0), (0x2100, 0x215F), (0x2190, 0x21FF), (0x25A0, 0x25FF),
    (0x0600, 0x06FF), (0x0900, 0x097F), (0x0E00, 0x0E7F), (0x3000, 0x30FF), (0xFF01, 0xFF5E),
]

cmaps = {}


def cmap(path, index):
    key = (path, index)
    if key not in cmaps:
        font = TTCollection(path, lazy=True).fonts[index] if path.endswith(".ttc") else TTFont(path, lazy=True)
        cmaps[key] = set(font.getBestCmap())
    return cmaps[key]


def faces(list_, weight):
    for shipped, source, index in list_:
        source = source.format(w=weight)
        if os.path.exists(source):
            yield shipped.format(w=weight), source, index


system_matches = {}


def system_match(character, weight):
    """The face that the system's font matching gives for a character none of the game's faces has."""
    key = (character, weight)
    if key not in system_matches:
        pattern = f"sans-serif:charset={character:x}" + (":weight=200" if weight == "Bold" else "")
        found = subprocess.run(["fc-match", "-f", "%{file}\n%{index}", pattern], capture_output=True, text=True).stdout.split("\n")
        path, index = found[0], int(found[1] or 0)
        face = None
        if path and not path.endswith(".pfb") and character in cmap(path, index):
            name = os.path.basename(path)
            face = (name, path, index)
        system_matches[key] = face
    return system_matches[key]


def face_for(character, weight, current):
    category = unicodedata.category(chr(character))
    if current is not None and category in ("Mn", "Cf"):
        return current
    primary = next(faces(PRIMARY, weight))
    if category == "Cc" or character in cmap(primary[1], primary[2]):
        return primary
    for face in faces(FALLBACKS, weight):
        if character in cmap(face[1], face[2]):
            return face
    return system_match(character, weight)


# The names that the date and clock formats of the Chinese, Japanese and Korean languages write (days, months, morning and
# afternoon, year): no table holds them, as the machine's culture data supplies them, and a leaderboard's reset line in Chinese
# drew boxes for its weekday. The other languages' letters are kept as whole scripts above.
DATE_NAMES = [
    "星期日星期一星期二星期三星期四星期五星期六一月二月三月四月五月六月七月八月九月十月十一月十二月上午下午年月日",
    "日曜日月曜日火曜日水曜日木曜日金曜日土曜日午前午後年月日",
    "일요일월요일화요일수요일목요일금요일토요일오전오후년월일",
]


def texts():
    """Every text the game draws: the language tables' and the code's own strings, as written and in capitals."""
    found = list(DATE_NAMES)
    for path in sorted(glob.glob(os.path.join(ROOT, "src", "Quellfire.Assets", "Texts", "*", "*.json"))):
        with open(path, encoding="utf-8") as file:
            found += json.load(file).values()
    literal = re.compile(r'"((?:[^"\\\n]|\\.)*)"')
    for path in sorted(glob.glob(os.path.join(ROOT, "src", "**", "*.cs"), recursive=True)):
        with open(path, encoding="utf-8") as file:
            for line in file:
                if not line.lstrip().startswith("//"):
                    found += [match.group(1) for match in literal.finditer(line) if re.search(r"[^\x00-\x7f]", match.group(1))]
    return found + [text.upper() for text in found]


def main():
    chosen = {}  # shipped name -> (source, index, characters)
    missing = set()
    for weight in WEIGHTS:
        for text in texts():
            current = None
            for character in map(ord, text):
                face = face_for(character, weight, current)
                if face is None:
                    missing.add(character)
                    continue
                current = face
                chosen.setdefault(face[0], (face[1], face[2], set()))[2].add(character)
        # The whole scripts only fill faces that are shipped anyway: a face for a few arrows is not worth its file.
        listed = {name.format(w=weight) for name, _, _ in PRIMARY + FALLBACKS} | set(chosen)
        for character in (c for low, high in RANGES for c in range(low, high + 1)):
            face = face_for(character, weight, None)
            if face is not None and face[0] in listed:
                chosen.setdefault(face[0], (face[1], face[2], set()))[2].add(character)
    # Characters of the whole scripts that no face has are simply left out; only the texts' own must be found.
    needed = {ord(c) for text in texts() for c in text}
    lacking = sorted(c for c in missing & needed if not unicodedata.category(chr(c)).startswith(("Z", "C")))
    if lacking:
        sys.exit("No font on this machine has " + ", ".join(f"U+{c:04X} {chr(c)}" for c in lacking))

    os.makedirs(OUT, exist_ok=True)
    for old in glob.glob(os.path.join(OUT, "*.[ot]tf")):
        os.remove(old)
    for name, (source, index, characters) in sorted(chosen.items()):
        options = subset.Options()
        options.layout_features = ["*"]
        options.name_IDs = ["*"]
        options.name_languages = ["*"]
        options.notdef_outline = True
        options.font_number = index
        font = subset.load_font(source, options)
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=characters)
        subsetter.subset(font)
        # Keeping the source's date makes a remake with the same texts give the same files.
        font.recalcTimestamp = False
        target = os.path.join(OUT, name)
        subset.save_font(font, target, options)
        print(f"{name}: {len(characters)} characters, {os.path.getsize(target) // 1024} KiB from {source}")


if __name__ == "__main__":
    main()
