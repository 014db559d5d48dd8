"""Fails unless the PNG exists, decodes, and is not one flat colour."""
import struct
import sys
import zlib

path = sys.argv[1]
try:
    data = open(path, "rb").read()
except OSError as e:
    sys.exit(f"screenshot missing: {e}")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("screenshot is not a PNG")
pos, idat, width, height, ctype = 8, b"", 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
raw = zlib.decompress(idat)
channels = {2: 3, 6: 4, 0: 1, 4: 2}.get(ctype, 4)
stride = width * channels + 1
colours = set()
for y in range(0, height, max(1, height // 64)):
    row = raw[y * stride + 1:(y + 1) * stride]
    for x in range(0, width, max(1, width // 64)):
        colours.add(bytes(row[x * channels:x * channels + 3]))
# Filters other than none make raw bytes differ from pixels, but a flat image still gives very few values.
if len(colours) < 4:
    sys.exit(f"screenshot looks blank ({len(colours)} colours)")
print(f"screenshot ok: {width}x{height}, {len(colours)} sampled colours")
