#!/usr/bin/env python3
"""Cuts the Chinese face the game ships from Debian's fonts-noto-cjk.

Usage: cjk_subset.py TABLES_DIR OUT.ttf [SOURCE.ttc]

Takes Noto Sans CJK SC Bold (SIL Open Font License 1.1), keeps the glyphs of every character
outside ASCII that the CSV tables under TABLES_DIR use, turns its cubic (CFF) outlines into
quadratic TrueType ones, since the game's font library reads TrueType, gives it the line height of
the Latin face (see LINE_ABOVE) and writes OUT.ttf. The same tables and the same source give the
same bytes, so running it again changes nothing.
Needs python3-fonttools.
"""
import glob
import os
import sys

from fontTools import subset
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.ttLib import TTFont, newTable

SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
FACE = "Noto Sans CJK SC Bold"
# Largest distance, in font units (1000 to the em), between a cubic curve and its quadratic stand-in.
MAX_ERROR = 0.5
# The line of Lato, the Latin face the Chinese one falls back from, in ems: above and below the
# baseline. The font library sizes a face by its line, so with the same line a character of either
# script at one size has the same em and sits on the same baseline. (The source's own line, 1.448 em,
# drew its characters a sixth smaller than the Latin beside them.)
LINE_ABOVE = 0.987
LINE_BELOW = 0.213


def table_characters(folder):
    chars = set()
    for path in sorted(glob.glob(os.path.join(folder, "*.csv"))):
        with open(path, encoding="utf-8") as f:
            chars.update(c for c in f.read() if ord(c) > 0x7F)
    return chars


def face_index(source):
    from fontTools.ttLib import TTCollection
    collection = TTCollection(source)
    for i, font in enumerate(collection.fonts):
        if font["name"].getDebugName(4) == FACE:
            return i
    sys.exit(f"{source} holds no face named {FACE}")


def to_truetype(font):
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, MAX_ERROR, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, glyph in glyf.glyphs.items():
        if hasattr(glyph, "xMin"):
            hmtx[name] = (hmtx[name][0], glyph.xMin)
    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    for field in ("maxZones",):
        setattr(maxp, field, 1)
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = order
    font.sfntVersion = "\000\001\000\000"


def match_latin_line(font):
    em = font["head"].unitsPerEm
    above, below = round(LINE_ABOVE * em), round(LINE_BELOW * em)
    hhea, os2 = font["hhea"], font["OS/2"]
    hhea.ascent, hhea.descent, hhea.lineGap = above, -below, 0
    os2.usWinAscent, os2.usWinDescent = above, below


def main():
    if len(sys.argv) not in (3, 4):
        sys.exit(__doc__)
    tables, out = sys.argv[1], sys.argv[2]
    source = sys.argv[3] if len(sys.argv) == 4 else SOURCE
    chars = table_characters(tables)
    font = TTFont(source, fontNumber=face_index(source), recalcTimestamp=False, lazy=False)
    options = subset.Options()
    options.layout_features = []
    options.hinting = False
    options.desubroutinize = True
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "DSIG"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)
    to_truetype(font)
    match_latin_line(font)
    font.save(out, reorderTables=True)
    missing = sorted(c for c in chars if ord(c) not in font.getBestCmap())
    kept = len(chars) - len(missing)
    print(f"{out}: {kept} characters from {FACE}" + (f"; not in the face: {''.join(missing)}" if missing else ""))


if __name__ == "__main__":
    main()
