#!/usr/bin/env bash
# Two game processes race a 9-piece picture through one room server on loopback: the host makes the room, the
# guest joins with the code the host printed, the host finishes first and the guest some seconds later. Each stays
# in the room once its own checks pass (a player who leaves is taken off the others' boards) and writes down its
# ranking board; the two must read the same, the guest second. Optional third argument: a folder for window
# screenshots (both games then run in windows, each under an Xvfb display of its own).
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

# A board's ranking as its rows' names and times, from a scene dump.
ranking() { awk -F'\t' '$1 ~ /\/Rank_[0-9]+\/(Name|Time)$/ && $2 == "shown" { sub(/.*\/Rank_/, "Rank_", $1); t = $NF; sub(/^text=/, "", t); print $1, t }' "$1"; }
# Once its checks pass, a script writes its ranking down and stays in the room until the race is over.
hold() { printf 'dump-scene %s\nwait 100000\n' "$2" >> "$1"; }

cp "$here/host.txt" "$work/host.txt"
host_run=(timeout 180 "$game" --headless)
if [ -n "$shots" ]; then
  mkdir -p "$shots"
  sed -e "s|^expect-text lobbyPlayerCountText 2/5$|&\nwait 0.5\nscreenshot $shots/rooms-lobby.png|" \
      -e "s|^expect-text playerCountGO/Pill/Count 2$|&\nwait 3.5\nscreenshot $shots/rooms-board-player-count.png|" \
      -e "s|^tap PlayWithFriends_BTN$|&\nwait 0.5\nscreenshot $shots/rooms-multiplayer-panel.png|" \
      "$here/host.txt" > "$work/host.txt"
  printf 'wait 1\nscreenshot %s/rooms-ranking.png\n' "$shots" >> "$work/host.txt"
  host_run=(timeout 180 xvfb-run -a -s "-screen 0 1280x1400x24" "$game")
fi
guest_run=(timeout 180 "$game" --headless)
[ -n "$shots" ] && guest_run=(timeout 180 xvfb-run -a -s "-screen 0 1280x1400x24" "$game")
hold "$work/host.txt" "$work/host-ranking.txt"
"${host_run[@]}" --data-dir "$work/host" --seed 7 --scene "Play+Upload+Difficulty" --rooms-url "$url" --script "$work/host.txt" >"$work/host.log" 2>&1 &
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
[ -n "$shots" ] && printf 'wait 1\nscreenshot %s/rooms-ranking-guest.png\n' "$shots" >> "$work/guest.txt"
hold "$work/guest.txt" "$work/guest-ranking.txt"
"${guest_run[@]}" --data-dir "$work/guest" --seed 8 --scene "Play+Upload+Difficulty" --rooms-url "$url" --script "$work/guest.txt" >"$work/guest.log" 2>&1 &
guest=$!
pids+=($guest)

# Both boards ranked, or one run over (a failed check ends a script, and with it its run).
while [ ! -s "$work/host-ranking.txt" ] || [ ! -s "$work/guest-ranking.txt" ]; do
  kill -0 "$host" 2>/dev/null && kill -0 "$guest" 2>/dev/null || break
  sleep 0.2
done
sleep 0.5
if [ -s "$work/host-ranking.txt" ] && [ -s "$work/guest-ranking.txt" ] && diff <(ranking "$work/host-ranking.txt") <(ranking "$work/guest-ranking.txt") >"$work/ranking.diff" \
   && ranking "$work/guest-ranking.txt" | grep -qx 'Rank_2/Name "Bob"' && ! grep -q 'In Progress' <(ranking "$work/guest-ranking.txt"); then
  echo "race in room $code at $url: both boards ranked"
  ranking "$work/guest-ranking.txt"
  exit 0
fi
echo "race failed (room $code at $url)"
[ -s "$work/ranking.diff" ] && { echo "--- the boards differ (host <, guest >)"; cat "$work/ranking.diff"; }
echo "--- host"; grep -iE "line [0-9]+|room|warn|error" "$work/host.log" | tail -20
echo "--- guest"; grep -iE "line [0-9]+|warn|error" "$work/guest.log" | tail -20
exit 1
