#!/usr/bin/env bash
# Two game processes race a 9-piece picture through one room server on loopback: the host makes the room, the
# guest joins with the code the host printed, both reach the same ranking board. Optional third argument: a
# folder for window screenshots (the host then runs in a window under Xvfb).
# Usage: tests/rooms/race.sh GAME_DIR ROOMS_DIR [SHOTS_DIR]
set -uo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
game="$1/DinoDeck.Desktop"; rooms="$2/DinoDeck.Rooms.dll"; shots="${3:-}"
work=$(mktemp -d)
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null; done; wait 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

dotnet "$rooms" --urls http://127.0.0.1:0 >"$work/server.log" 2>&1 &
pids+=($!)
url=""
for _ in $(seq 1 200); do
  url=$(sed -nE 's/.*listening on (http:\/\/[0-9.:]+).*/\1/p' "$work/server.log" | head -1)
  [ -n "$url" ] && break
  sleep 0.1
done
[ -n "$url" ] || { echo "room server did not start"; cat "$work/server.log"; exit 1; }

host_script="$here/host.txt"
host_run=(timeout 180 "$game" --headless)
if [ -n "$shots" ]; then
  mkdir -p "$shots"
  sed -e "s|^expect-text lobbyPlayerCountText 2/5$|&\nwait 0.5\nscreenshot $shots/rooms-lobby.png|" \
      -e "s|^expect-text playerCountGO/Pill/Count 2$|&\nwait 3.5\nscreenshot $shots/rooms-board-player-count.png|" \
      -e "s|^tap PlayWithFriends_BTN$|&\nwait 0.5\nscreenshot $shots/rooms-multiplayer-panel.png|" \
      "$host_script" > "$work/host.txt"
  printf 'wait 4\nscreenshot %s/rooms-ranking.png\n' "$shots" >> "$work/host.txt"
  host_script="$work/host.txt"
  host_run=(timeout 180 xvfb-run -a -s "-screen 0 1280x1400x24" "$game")
fi
"${host_run[@]}" --data-dir "$work/host" --seed 7 --scene "Play+Upload+Difficulty" --rooms-url "$url" --script "$host_script" >"$work/host.log" 2>&1 &
host=$!
pids+=($host)
code=""
for _ in $(seq 1 600); do
  code=$(sed -nE 's/.*room code ([A-Za-z0-9]{4}).*/\1/p' "$work/host.log" | head -1)
  [ -n "$code" ] && break
  sleep 0.1
done
[ -n "$code" ] || { echo "the host made no room"; cat "$work/host.log"; exit 1; }
keys=$(printf '%s' "$code" | sed -E 's/(.)/key \1\n/g')
awk -v keys="$keys" '$0 == "CODE" { print keys; next } { print }' "$here/guest.txt" > "$work/guest.txt"
# The guest stays in the room once its checks pass (its leaving would take it off the host's board), until the host is done.
printf 'dump-store %s/guest-done.jsonl\nwait 100000\n' "$work" >> "$work/guest.txt"
timeout 180 "$game" --headless --data-dir "$work/guest" --seed 8 --scene "Play+Upload+Difficulty" --rooms-url "$url" --script "$work/guest.txt" >"$work/guest.log" 2>&1 &
guest=$!
pids+=($guest)
wait "$host"
host_rc=$?
guest_rc=0
for _ in $(seq 1 100); do [ -s "$work/guest-done.jsonl" ] && break; kill -0 "$guest" 2>/dev/null || break; sleep 0.1; done
[ -s "$work/guest-done.jsonl" ] || guest_rc=1
kill "$guest" 2>/dev/null
if [ "$guest_rc" -ne 0 ] || [ "$host_rc" -ne 0 ]; then
  echo "race failed: host exit $host_rc, guest exit $guest_rc (room $code at $url)"
  echo "--- host"; grep -iE "line [0-9]+|room|warn|error" "$work/host.log" | tail -20
  echo "--- guest"; grep -iE "line [0-9]+|warn|error" "$work/guest.log" | tail -20
  exit 1
fi
echo "race in room $code at $url: both boards ranked"
