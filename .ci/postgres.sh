# Sourced by .ci/run: a throwaway PostgreSQL cluster on a free loopback port for the services' contract tests.
# pg_up exports YELKRUN_TEST_POSTGRES (an Npgsql connection string) when the cluster is up; pg_down stops it and
# removes its folder. Without PostgreSQL the tests that need it are skipped, and pg_up says so.

pg_bin() {
  local dir
  for dir in /usr/lib/postgresql/*/bin; do
    [ -x "$dir/initdb" ] && { echo "$dir"; return 0; }
  done
  return 1
}

pg_free_port() {
  local port
  for _ in $(seq 1 50); do
    port=$((20000 + RANDOM % 20000))
    if ! (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then echo "$port"; return 0; fi
  done
  return 1
}

pg_up() {
  local bin
  if ! bin=$(pg_bin) && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
    echo "== installing PostgreSQL"
    DEBIAN_FRONTEND=noninteractive apt-get install -y -q postgresql >/dev/null 2>&1 ||
      { apt-get update -q >/dev/null 2>&1 && DEBIAN_FRONTEND=noninteractive apt-get install -y -q postgresql >/dev/null 2>&1; }
    bin=$(pg_bin) || true
  fi
  if [ -z "${bin:-}" ]; then echo "CI: PostgreSQL is not installed; its contract tests are skipped"; return 0; fi
  PG_DIR=$(mktemp -d)
  local port password as=()
  port=$(pg_free_port) || { echo "CI: no free port for PostgreSQL" >&2; return 1; }
  password=$(head -c 18 /dev/urandom | base64 | tr -dc 'A-Za-z0-9')
  printf '%s\n' "$password" >"$PG_DIR/pwfile"
  if [ "$(id -u)" -eq 0 ]; then
    chown -R postgres "$PG_DIR"
    as=(runuser -u postgres --)
  fi
  PG_AS=("${as[@]}")
  PG_CTL="$bin/pg_ctl"
  "${as[@]}" "$bin/initdb" -D "$PG_DIR/data" -U yelkrun --pwfile="$PG_DIR/pwfile" --auth=scram-sha-256 -E UTF8 >"$PG_DIR/initdb.log" 2>&1 ||
    { cat "$PG_DIR/initdb.log" >&2; return 1; }
  "${as[@]}" "$PG_CTL" -D "$PG_DIR/data" -l "$PG_DIR/server.log" -w -t 60 \
    -o "-p $port -k $PG_DIR -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200" start >/dev/null ||
    { cat "$PG_DIR/server.log" >&2; return 1; }
  export YELKRUN_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=yelkrun;Password=$password;Database=postgres"
  echo "== PostgreSQL up on 127.0.0.1:$port"
}

pg_down() {
  [ -n "${PG_DIR:-}" ] || return 0
  "${PG_AS[@]}" "$PG_CTL" -D "$PG_DIR/data" -m fast -w stop >/dev/null 2>&1 || true
  rm -rf "$PG_DIR"
  PG_DIR=
  unset YELKRUN_TEST_POSTGRES
}
