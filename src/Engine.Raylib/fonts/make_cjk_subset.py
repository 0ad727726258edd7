#!/usr/bin/env python3
"""Rebuilds NotoSansSC-Subset.otf: ASCII, Latin-1, general and CJK punctuation, full-width forms,
the 3755 level-1 hanzi of GB 2312 (the most used characters) and every CJK character found in the
game's JSON data and source. Needs Debian's python3-fonttools and fonts-noto-cjk.

    /usr/bin/python3 make_cjk_subset.py ../../Game/Data
"""
import glob
import subprocess
import sys

NOTO = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
SC_INDEX = "2"  # Noto Sans CJK SC inside the collection

chars = set()
chars.update(range(0x20, 0x7F))
chars.update(range(0xA0, 0x100))
chars.update(range(0x2000, 0x2070))
chars.update(range(0x3000, 0x3040))
chars.update(range(0xFF00, 0xFFF0))
for hi in range(0xB0, 0xD8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.add(ord(bytes([hi, lo]).decode("gb2312")))
        except UnicodeDecodeError:
            pass
data_dir = sys.argv[1] if len(sys.argv) > 1 else "../../Game/Data"
game_dir = data_dir.rstrip("/").rsplit("/", 1)[0]
for path in glob.glob(data_dir + "/**/*.json", recursive=True) + glob.glob(game_dir + "/**/*.cs", recursive=True):
    with open(path, encoding="utf-8") as f:
        chars.update(ord(ch) for ch in f.read() if ord(ch) >= 0x2E80)

unicodes = ",".join("U+%04X" % c for c in sorted(chars))
subprocess.run([sys.executable, "-m", "fontTools.subset", NOTO, "--font-number=" + SC_INDEX,
                "--unicodes=" + unicodes, "--output-file=NotoSansSC-Subset.otf",
                "--layout-features=", "--no-hinting", "--name-IDs=*"], check=True)
print(len(chars), "characters")
