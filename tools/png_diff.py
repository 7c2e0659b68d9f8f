#!/usr/bin/env python3
"""Compares two screenshots pixel by pixel (standard library only): prints how many pixels differ
and by how much at most, and can write a difference image (black where equal, the difference
scaled up where not).
Usage: tools/png_diff.py BEFORE.png AFTER.png [DIFF.png]"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path}: not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            w, h, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8 or interlace or colour not in (2, 6):
        sys.exit(f"{path}: only 8-bit RGB or RGBA, not interlaced")
    n = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(idat), w * n
    out, prev = bytearray(), bytearray(stride)
    for y in range(h):
        f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - n] if i >= n else 0
            b = prev[i]
            c = prev[i - n] if i >= n else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        out += line
        prev = line
    rgb = bytearray()
    for i in range(0, len(out), n):
        rgb += out[i:i + 3]
    return w, h, rgb


def write_png(path, w, h, rgb):
    raw = b"".join(b"\0" + bytes(rgb[y * w * 3:(y + 1) * w * 3]) for y in range(h))
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
    open(path, "wb").write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
                           + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def main():
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    w, h, a = read_png(sys.argv[1])
    w2, h2, b = read_png(sys.argv[2])
    if (w, h) != (w2, h2):
        sys.exit(f"sizes differ: {w} x {h} and {w2} x {h2}")
    differ, worst, diff = 0, 0, bytearray(len(a))
    for i in range(0, len(a), 3):
        d = max(abs(a[i] - b[i]), abs(a[i + 1] - b[i + 1]), abs(a[i + 2] - b[i + 2]))
        if d:
            differ += 1
            worst = max(worst, d)
            for k in range(3):
                diff[i + k] = min(255, abs(a[i + k] - b[i + k]) * 16)
    print(f"{differ} of {w * h} pixels differ ({100 * differ / (w * h):.3f} %), largest channel difference {worst}")
    if len(sys.argv) > 3:
        write_png(sys.argv[3], w, h, diff)
    return 0 if differ == 0 else 1


if __name__ == "__main__":
    sys.exit(main())
