"""Cuts the game's fonts down to the characters it can show. Started by make-fonts.sh."""
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont, newTable
from fontTools.ttLib.tables._k_e_r_n import KernTable_format_0


def span(first, last):
    return set(range(first, last + 1))


def codes(text):
    return set(map(ord, text))


CYRILLIC = span(0x410, 0x44F) | codes("Ёё№")
WESTERN = span(0x20, 0x7E) | span(0xA0, 0xFF) | codes("ĞğİıŞşŒœŸ–—‘’‚“”„•…‹›€™−")
SYMBOLS = codes("★☆♥✓←↑→↓▲▼▶◀●○∞")
FULL_WIDTH = span(0x3000, 0x3011) | codes("〜・！％（），：；？～")
KANA = span(0x3041, 0x3096) | span(0x30A1, 0x30FC)

# Sheet column: the face in the Noto collection, and what is kept whatever the sheets hold.
LANGUAGES = {
    "JP": (0, KANA | codes("日本語")),
    "KO": (1, codes("한국어")),
    "ZH-CN": (2, codes("简体中文")),
    "ZH-TW": (3, codes("繁體中文")),
}

# The most that fit the 16-bit length of a kern subtable.
PAIRS_PER_SUBTABLE = 10000


def characters_in_column(sheets, name):
    found = set()
    for sheet in sorted(sheets.rglob("*.tsv")):
        rows = [line.split("\t") for line in sheet.read_text(encoding="utf-8-sig").splitlines()[1:]]
        if rows and name in rows[0]:
            column = rows[0].index(name)
            found |= codes("".join(row[column] for row in rows[1:] if column < len(row)))
    return found


def cut(source, characters, features=(), face=0):
    font = TTFont(source, fontNumber=face, recalcTimestamp=False)
    options = subset.Options(layout_features=list(features), hinting=False, notdef_outline=True, name_IDs=["*"])
    cutter = subset.Subsetter(options)
    cutter.populate(unicodes=characters)
    cutter.subset(font)
    return font


def kerning_pairs(table, glyphs):
    """Every (left, right, adjustment) of one OpenType pair table, with its classes spelled out."""
    for index, left in enumerate(table.Coverage.glyphs):
        if table.Format == 1:
            records = [(record.SecondGlyph, record) for record in table.PairSet[index].PairValueRecord]
        else:
            row = table.Class1Record[table.ClassDef1.classDefs.get(left, 0)].Class2Record
            records = [(right, row[table.ClassDef2.classDefs.get(right, 0)]) for right in glyphs]
        for right, record in records:
            yield left, right, getattr(record.Value1, "XAdvance", 0)


def flatten_kerning(font):
    """The game does no shaping, so the kerning moves into the plain pair list that it can read."""
    glyphs = sorted(set(font.getBestCmap().values()))
    pairs = {}
    for lookup in font["GPOS"].table.LookupList.Lookup:
        for table in lookup.SubTable:
            for left, right, adjustment in kerning_pairs(table, glyphs):
                pairs.setdefault((left, right), adjustment)
    visible = sorted(pair for pair in pairs.items() if abs(pair[1]) >= 8)

    kern = font["kern"] = newTable("kern")
    kern.version, kern.kernTables = 0, []
    for start in range(0, len(visible), PAIRS_PER_SUBTABLE):
        table = KernTable_format_0()
        table.coverage, table.kernTable = 1, dict(visible[start:start + PAIRS_PER_SUBTABLE])
        kern.kernTables.append(table)
    del font["GPOS"]
    return font


def main(nunito, noto, assets):
    fonts, sheets = assets / "fonts", assets / "sheets"
    alphabetic = WESTERN | CYRILLIC
    for column in ("EN", "FR", "DE", "IT", "PT-BR", "RU", "ES-ES", "TR"):
        alphabetic |= characters_in_column(sheets, column)
    for weight, name in (("800ExtraBold", "Nunito-Bold"), ("900Black", "Nunito-Black")):
        flatten_kerning(cut(nunito / weight / f"Nunito_{weight}.ttf", alphabetic, ["kern"])).save(fonts / f"{name}.ttf")

    # The game asks for these by name. All are cut from the bold weight, which is the one that sits well beside Nunito.
    cut(noto, CYRILLIC | SYMBOLS).save(fonts / "NotoSans-Regular.otf")
    for column, (face, always) in LANGUAGES.items():
        characters = (always | FULL_WIDTH | characters_in_column(sheets, column)) - WESTERN
        cut(noto, characters, face=face).save(fonts / f"NotoSans-Medium-{column}.otf")

    licence = (nunito / "LICENSE_FONT").read_text(encoding="utf-8")
    noto_copyright = TTFont(noto, fontNumber=0, lazy=True)["name"].getDebugName(0)
    (fonts / "Nunito-OFL.txt").write_text(licence, encoding="utf-8")
    (fonts / "NotoSans-OFL.txt").write_text(noto_copyright + licence[licence.index("\n"):], encoding="utf-8")


if __name__ == "__main__":
    main(*map(Path, sys.argv[1:]))
