"""Fails unless the PNG exists, decodes, and is not one flat colour.

With --game-screen it also fails unless the picture shows the game screen with nothing over it: the top bar's blue
between the date and the cash (a panel or the welcome's dark veil over the screen darkens it).
"""
import struct
import sys
import zlib


def rows(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit("screenshot is not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8:
        sys.exit(f"unexpected bit depth {depth}")
    bpp = {0: 1, 2: 3, 4: 2, 6: 4}[ctype]
    raw = zlib.decompress(idat)
    stride = width * bpp
    prev = bytearray(stride)
    out = []
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b = prev[i]
            c = prev[i - bpp] if i >= bpp else 0
            if f == 1:
                line[i] = (line[i] + a) & 255
            elif f == 2:
                line[i] = (line[i] + b) & 255
            elif f == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                pr = a if pa <= pb and pa <= pc else (b if pb <= pc else c)
                line[i] = (line[i] + pr) & 255
        out.append(bytes(line))
        prev = line
    return width, height, bpp, out


args = [a for a in sys.argv[1:] if not a.startswith("--")]
try:
    width, height, bpp, image = rows(args[0])
except OSError as e:
    sys.exit(f"screenshot missing: {e}")
colours = set()
for y in range(0, height, max(1, height // 96)):
    for x in range(0, width, max(1, width // 96)):
        colours.add(image[y][x * bpp:x * bpp + 3])
if len(colours) < 3:
    sys.exit(f"screenshot looks blank ({len(colours)} colours)")
if "--game-screen" in sys.argv:
    # The strip of top bar between the date and the cash boxes, in fractions of the picture (the UI is letterboxed,
    # so a window of another shape moves it; CI's window is 540 x 960).
    x0, x1, y0, y1 = int(width * 0.336), int(width * 0.350), int(height * 0.042), int(height * 0.062)
    px = [image[y][x * bpp:x * bpp + 3] for y in range(y0, y1) for x in range(x0, x1)]
    mean = [sum(p[c] for p in px) / len(px) for c in range(3)]
    want = (60, 74, 114)
    if any(abs(m - w) > 24 for m, w in zip(mean, want)):
        sys.exit(f"screenshot does not show the game screen: top bar is {[round(m) for m in mean]}, not about {list(want)}")
print(f"screenshot ok: {width}x{height}, {len(colours)} sampled colours")
