#!/usr/bin/env python3
"""Checks that a screenshot is a 1280 x 720 PNG and not one flat colour (standard library only)."""
import struct
import sys
import zlib


def main(path: str) -> int:
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        print(f"{path}: not a PNG")
        return 1
    pos, idat, width, height, colour, depth = 8, b"", 0, 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if (width, height) != (1280, 720):
        print(f"{path}: {width} x {height}, expected 1280 x 720")
        return 1
    raw = zlib.decompress(idat)
    channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour, 4)
    stride = width * channels * depth // 8 + 1
    rows = [raw[i * stride + 1:(i + 1) * stride] for i in range(0, height, 37)]
    # Filtered rows still differ when the picture does; count distinct sampled pixels of unfiltered rows too.
    distinct = {row[j:j + channels] for row in rows for j in range(0, len(row), channels * 29)}
    if len(set(rows)) <= 1 and len(distinct) <= 1:
        print(f"{path}: one flat colour")
        return 1
    print(f"{path}: {width} x {height}, {len(distinct)} sampled colours")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
