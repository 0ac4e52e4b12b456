#!/usr/bin/env bash
# Retakes the room screenshots: two game windows, each under Xvfb, race one picture through a local room server.
# Usage: docs/screenshots/rooms-shots.sh   (builds the game and the room server first)
set -euo pipefail
cd "$(dirname "$0")/../.."
game=$(mktemp -d); rooms=$(mktemp -d)
dotnet build -c Release src/DinoDeck.Desktop -o "$game" >/dev/null
dotnet build -c Release src/DinoDeck.Rooms -o "$rooms" >/dev/null
bash tests/rooms/race.sh "$game" "$rooms" docs/screenshots
