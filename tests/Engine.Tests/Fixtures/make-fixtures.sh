#!/bin/sh
# Rebuilds the JPEG fixtures and their reference decodes from pattern.png (written by our own PngEncoder:
# a hue sweep with a disc, a dark diagonal and noise, 61x43 so no side is a whole number of MCUs).
# Needs ImageMagick (convert) and jpegtran; the reference PNGs are ImageMagick's decode of each JPEG.
set -e
cd "$(dirname "$0")"
convert pattern.png -quality 85 -sampling-factor 2x2 baseline-420.jpg
convert pattern.png -quality 85 -sampling-factor 2x1 baseline-422.jpg
convert pattern.png -quality 85 -sampling-factor 4x1 baseline-411.jpg
convert pattern.png -quality 90 -sampling-factor 1x1 baseline-444.jpg
convert pattern.png -quality 85 -sampling-factor 2x2 -interlace JPEG progressive-420.jpg
convert pattern.png -quality 85 -colorspace Gray grey.jpg
convert pattern.png -quality 92 -colorspace CMYK cmyk.jpg
# Restart markers: every 3 MCUs in a baseline file, every 2 in a progressive one.
jpegtran -restart 3B -outfile restart-420.jpg baseline-420.jpg
jpegtran -restart 2B -progressive -outfile progressive-restart-444.jpg baseline-444.jpg
for f in *.jpg; do
    convert "$f" -colorspace sRGB -strip "${f%.jpg}.ref.png"
done
